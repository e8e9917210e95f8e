using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// A built-in player that plays whole tournaments through the same pointer and keys a person uses: it reads the
/// game's state to decide, and acts only by queueing input into the runtime. It presses play, seats a few figures,
/// picks the number of rounds with the arrows, flicks the roulette, plays each minigame, swaps tired players from the
/// bench, lets the result popup and the scoreboard run, saves the newspaper page (with a screen) and starts again, or
/// quits after one tournament when asked. Lives across scene loads.
/// </summary>
public class JogadorAutomatico : Behaviour
{
    /// <summary>Rounds the player picks on team selection (3, 5, 7 or 9).</summary>
    public int rodadas = 3;
    /// <summary>Quit the game when the first newspaper page has been stored.</summary>
    public bool sairAoFim;
    /// <summary>Save the newspaper page as a picture (only where there is a screen to capture).</summary>
    public bool salvaJornal = true;
    /// <summary>Give up the first turn of the tournament's first round (a walk-over for the other team).</summary>
    public bool desisteNaPrimeira;
    /// <summary>Leave the first tournament from the scoreboard's back question instead of spinning there.</summary>
    public bool voltaDoPlacar;
    /// <summary>Stands still through both turns of the first round, so the round ends 0 to 0 and is played again.</summary>
    public bool paradoNaPrimeiraRodada;

    /// <summary>While set the player keeps its hands still (a test or a person takes over).</summary>
    public bool pausado;

    /// <summary>Tournaments whose newspaper page this player has seen stored.</summary>
    public int Torneios { get; private set; }
    /// <summary>Minigames played, in order (replays of a tie count once).</summary>
    public readonly List<Enuns.MiniGame> Minigames = new();
    /// <summary>Edition number of the last page stored.</summary>
    public int UltimaEdicao { get; private set; }
    /// <summary>Turns played and turns in which the team scored at least once.</summary>
    public int Turnos { get; private set; }
    public int TurnosComPontos { get; private set; }
    /// <summary>The last tournament's winner and its score in rounds won.</summary>
    public string Vencedor { get; private set; } = "";
    public int VitoriasVencedor { get; private set; }
    public int VitoriasPerdedor { get; private set; }
    public int Desistencias { get; private set; }
    public int SaidasDoPlacar { get; private set; }
    /// <summary>Turns that began with the team's points of an earlier turn kept (a tied round played again).</summary>
    public int Replays { get; private set; }
    /// <summary>The team that last gave up a round.</summary>
    public Enuns.Cores? Desistiu { get; private set; }

    /// <summary>What the player is doing now (for the summary when something stops it).</summary>
    public string Estado { get; private set; } = "";

    System.Random sorte;
    Vector2 ponteiro = new(960, 540);
    bool pressionado;

    /// <summary>Places the player when the game's options ask for it (<see cref="OpcoesJogo.JogoAutomatico"/>);
    /// returns it, or null.</summary>
    public static JogadorAutomatico InstalaSePedido(Runtime runtime)
    {
        var opcoes = (runtime.Game as VortelimGame)?.Opcoes;
        if (opcoes is not { JogoAutomatico: true }) return null;
        var j = Instala(runtime);
        j.rodadas = opcoes.Rodadas;
        j.sairAoFim = opcoes.SairAposTorneio;
        return j;
    }

    /// <summary>Creates the player in the persistent part of the world.</summary>
    public static JogadorAutomatico Instala(Runtime runtime)
    {
        runtime.MakeCurrent();
        var go = new GameObject("JogadorAutomatico");
        var j = go.AddComponent<JogadorAutomatico>();
        j.salvaJornal = !runtime.Options.Headless;
        Object.DontDestroyOnLoad(go);
        return j;
    }

    public override void Awake() => sorte = new System.Random(Runtime.Current?.Options.Seed ?? 1);

    public override void Start() => StartCoroutine(Joga());

    // ---- Screens ----

    static bool EstaEm(Enuns.Tela tela, string cena) =>
        TelaAtual.telaAtual == tela && TelaManager.TelaComposer != null && TelaManager.TelaComposer.gameObject != null
        && TelaManager.TelaComposer.gameObject.scene.path == cena;

    IEnumerator Joga()
    {
        while (true)
        {
            yield return null;
            if (pausado) continue;
            if (EstaEm(Enuns.Tela.INICIO, Cenas.TelaInicio)) yield return TelaInicio();
            else if (EstaEm(Enuns.Tela.MENU_SELECAO, Cenas.MenuSelecao)) yield return Selecao();
            else if (EstaEm(Enuns.Tela.MINIGAME, Cenas.TelaMinigame)) yield return Minigame();
            else if (EstaEm(Enuns.Tela.MENU_PLACAR, Cenas.MenuPlacar)) yield return Placar();
            else if (EstaEm(Enuns.Tela.JORNAL, Cenas.TelaJornal)) yield return Jornal();
            else if (TelaAtual.telaAtual == Enuns.Tela.GALERIA) yield return Galeria();
        }
    }

    IEnumerator TelaInicio()
    {
        Estado = "TelaInicio";
        yield return Pausa(0.6f, 1.0f);
        var aviso = Acha("CanvasInicio/painel");
        if (aviso != null && aviso.activeInHierarchy)
        {
            yield return Toca(Acha("CanvasInicio/painel/Folha/btn_fechar"));
            yield return Pausa(0.5f, 0.8f);
        }
        yield return ToqueAteSair(Enuns.Tela.INICIO, "CanvasInicio/btn_jogar");
    }

    IEnumerator Selecao()
    {
        Estado = "Selecao";
        yield return Pausa(0.7f, 1.1f);
        var menu = Instancias.MenuSelecao;
        if (menu == null) yield break;
        if (!menu.IsBloqueado)
        {
            // A few figures by hand; the spin fills the rest.
            var livres = menu.jogadores.Where(p => p != null && p.VagaAtual == null).ToList();
            var vagas = menu.selecaoAzul.Concat(menu.selecaoVermelho).Where(v => v != null && !v.IsOcupado).ToList();
            int quantos = Math.Min(2 + sorte.Next(3), Math.Min(livres.Count, vagas.Count));
            for (int i = 0; i < quantos; i++)
            {
                var p = livres[sorte.Next(livres.Count)];
                livres.Remove(p);
                var v = vagas[sorte.Next(vagas.Count)];
                vagas.Remove(v);
                yield return Arrasta(Tela(p.gameObject), Tela(v.gameObject), 14, seguraNoFim: 0.1f);
                yield return Pausa(0.3f, 0.6f);
            }
            // The rounds arrows, pressed until the label reads the wanted number.
            for (int i = 0; i < 8 && LeRodadas(menu) != rodadas; i++)
            {
                yield return Toca(Acha("CanvasSelecao/Rodadas/btn_mais"));
                yield return Pausa(0.35f, 0.55f);
            }
        }
        yield return Gira(Enuns.Tela.MENU_SELECAO);
    }

    static int LeRodadas(MenuSelecao menu)
    {
        var t = menu.txtRodadas?.text ?? "";
        int fim = t.IndexOf(' ');
        return int.TryParse(fim > 0 ? t[..fim] : t, out var n) ? n : 0;
    }

    /// <summary>Flicks the wheel across its face and waits for the screen to change; flicks again if a press was lost.</summary>
    IEnumerator Gira(Enuns.Tela tela)
    {
        for (int tentativa = 0; tentativa < 5 && TelaAtual.telaAtual == tela; tentativa++)
        {
            var roda = Acha("RoletaBase/Roleta/Segmento0");
            var centro = roda != null ? Tela(roda) : new Vector2(960, 540);
            float comprimento = 120f + (float)sorte.NextDouble() * 120f;
            float lado = sorte.Next(2) == 0 ? 1f : -1f;
            var a = centro - new Vector2(lado * comprimento / 2f, 0);
            var b = centro + new Vector2(lado * comprimento / 2f, (float)sorte.NextDouble() * 30f - 15f);
            yield return Arrasta(a, b, 6, seguraNoFim: 0f);
            float limite = Time.time + 20f;
            while (TelaAtual.telaAtual == tela && Time.time < limite && (Instancias.Roleta == null || !Instancias.Roleta.RoletaLiberada)) yield return null;
        }
        while (TelaAtual.telaAtual == tela) yield return null;
    }

    IEnumerator Placar()
    {
        Estado = "Placar";
        yield return Pausa(1.2f, 1.8f);
        if (voltaDoPlacar)
        {
            voltaDoPlacar = false;
            SaidasDoPlacar++;
            yield return Toca(Acha("CanvasBotoesMenu/Faixa/btn_menu"));
            yield return Pausa(0.5f, 0.7f);
            yield return Toca(Acha("CanvasBotoesMenu/Faixa/Botoes/btn_voltar"));
            yield return Pausa(0.5f, 0.7f);
            yield return ToqueAteSair(Enuns.Tela.MENU_PLACAR, "CanvasPlacar/Popup/Folha/btn_sim");
            yield break;
        }
        yield return Gira(Enuns.Tela.MENU_PLACAR);
    }

    IEnumerator Jornal()
    {
        Estado = "Jornal";
        // The page is stored as the screen opens; wait until it stands.
        float limite = Time.time + 5f;
        while (Time.time < limite && Instancias.JornalManager == null) yield return null;
        // Long enough to read the headline and find your own team on the page, as a family does.
        yield return Pausa(3.5f, 4.5f);
        if (TelaAtual.telaAtual != Enuns.Tela.JORNAL) yield break;
        Torneios++;
        UltimaEdicao = DataBase.GetEdicaoAtual();
        Vencedor = DataBase.GetVencedor(UltimaEdicao);
        VitoriasVencedor = DataBase.GetVitoriasVencedor(UltimaEdicao);
        VitoriasPerdedor = DataBase.GetVitoriasPerdedor(UltimaEdicao);
        if (salvaJornal)
        {
            yield return AbreFaixa();
            yield return Toca(Acha("CanvasBotoesMenu/Faixa/Botoes/btn_salvar"));
            yield return Pausa(2.5f, 3.0f);
        }
        if (sairAoFim)
        {
            Application.Quit();
            yield break;
        }
        yield return AbreFaixa();
        yield return ToqueAteSair(Enuns.Tela.JORNAL, "CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
    }

    IEnumerator Galeria()
    {
        Estado = "Galeria";
        yield return Pausa(1f, 1.5f);
        yield return AbreFaixa();
        yield return ToqueAteSair(Enuns.Tela.GALERIA, "CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
    }

    /// <summary>Unfolds the menu strip when its buttons are folded away.</summary>
    IEnumerator AbreFaixa()
    {
        var botoes = Acha("CanvasBotoesMenu/Faixa/Botoes", true);
        if (botoes != null && !botoes.activeInHierarchy)
        {
            yield return Toca(Acha("CanvasBotoesMenu/Faixa/btn_menu"));
            yield return Pausa(0.5f, 0.7f);
        }
    }

    /// <summary>Presses a button until the screen is left (a press under a click lock is dropped).</summary>
    IEnumerator ToqueAteSair(Enuns.Tela tela, string caminho)
    {
        for (int i = 0; i < 6 && TelaAtual.telaAtual == tela; i++)
        {
            var go = Acha(caminho);
            if (go != null && go.activeInHierarchy) yield return Toca(go);
            float limite = Time.time + 2f;
            while (TelaAtual.telaAtual == tela && Time.time < limite) yield return null;
        }
    }

    // ---- The minigame screen ----

    IEnumerator Minigame()
    {
        Estado = "Minigame";
        var gm = Instancias.GameManager;
        var minigame = gm.MiniGameAtual;
        Minigames.Add(minigame);
        var torneio = gm.Torneio;
        int rodada = torneio?.ContRodadas ?? 0;
        int turnosAqui = 0;
        while (EstaEm(Enuns.Tela.MINIGAME, Cenas.TelaMinigame))
        {
            var overlay = Acha("CanvasMinigame/Inicio", true);
            var mgm = Instancias.MiniGameManager;
            if (mgm == null || overlay == null || !overlay.activeInHierarchy) { yield return null; continue; }
            yield return Pausa(0.5f, 0.9f);
            yield return Toca(Acha("CanvasMinigame/Inicio/IconeToque"));
            float limite = Time.time + 2f;
            while (!mgm.IsLiberado && Time.time < limite) yield return null;
            if (!mgm.IsLiberado) continue;
            var time = mgm.TimeJogando;
            int pontos = time.Pontos;
            if (turnosAqui == 2) Replays++;   // a third turn on one screen: the round was tied and is played again
            Turnos++;
            turnosAqui++;
            // Two ties in a row on the same minigame: a child gets bored and hands the round over.
            bool cansouDeEmpatar = turnosAqui > 6;
            if ((desisteNaPrimeira && rodada == 0) || cansouDeEmpatar)
            {
                desisteNaPrimeira = false;
                yield return Desiste();
                break;
            }
            if (paradoNaPrimeiraRodada && rodada == 0 && turnosAqui <= 2)
            {
                Estado = "parado " + minigame;
                while (TurnoSegue(mgm, time)) yield return null;
                continue;
            }
            yield return JogaTurno(minigame, mgm, time);
            if (time.Pontos > pontos) TurnosComPontos++;
        }
    }

    IEnumerator Desiste()
    {
        Estado = "Desiste";
        yield return Pausa(1.5f, 2f);
        Desistencias++;
        Desistiu = Instancias.MiniGameManager?.TimeJogando?.enumCor;
        yield return AbreFaixa();
        yield return Toca(Acha("CanvasBotoesMenu/Faixa/Botoes/btn_voltar"));
        float limite = Time.unscaledTime + 3f;
        GameObject sim = null;
        while (Time.unscaledTime < limite && (sim = Acha("CanvasMinigame/Popups/Desiste/Painel/Sim")) == null) yield return null;
        yield return new WaitForSecondsRealtime(0.6f);
        if (sim != null) yield return Toca(sim);
        while (EstaEm(Enuns.Tela.MINIGAME, Cenas.TelaMinigame)) yield return null;
    }

    static bool TurnoSegue(MiniGameManager mgm, TimeJogadores time)
    {
        if (mgm == null || mgm.TimeJogando != time || !mgm.IsLiberado) return false;
        var resultado = Acha("CanvasMinigame/Popups/Placar");
        return resultado == null || !resultado.activeInHierarchy;
    }

    IEnumerator JogaTurno(Enuns.MiniGame minigame, MiniGameManager mgm, TimeJogadores time)
    {
        Estado = "turno " + minigame;
        IEnumerator estrategia = minigame switch
        {
            Enuns.MiniGame.CORDA => Corda(mgm, time),
            Enuns.MiniGame.BASQUETE => Basquete(mgm, time),
            Enuns.MiniGame.BEXIGA => Bexigas(mgm, time),
            Enuns.MiniGame.DONUTS => Donuts(mgm, time),
            _ => Estilingue(mgm, time),
        };
        yield return estrategia;
        Estado = "fim do turno " + minigame;
        if (pressionado) Solta();
        while (TurnoSegue(mgm, time)) yield return null;
    }

    /// <summary>Now and then, when the player on the field is tired, taps the seat of a rested team mate.</summary>
    IEnumerator TalvezTroca(TimeJogadores time)
    {
        var atual = time.PersonagemAtual;
        if (atual == null || !atual.IsCansado || sorte.NextDouble() > 0.5) yield break;
        var bm = Instancias.BancoManager;
        if (bm == null || Instancias.TrocaJogador == null) yield break;
        var banco = bm.bancos.FirstOrDefault(b => b != null && b.gameObject.activeInHierarchy && b.personagem != null
                                                   && b.personagem != atual && !b.personagem.IsCansado && !b.isAnimando);
        if (banco == null) yield break;
        yield return Pausa(0.2f, 0.4f);
        yield return Toca(banco.gameObject);
        yield return Pausa(0.8f, 1.0f);
    }

    float proximaTroca;

    bool HoraDeTrocar()
    {
        if (Time.time < proximaTroca) return false;
        proximaTroca = Time.time + 3f;
        return true;
    }

    // Rope jump: watch the beam's clip and press just before each sweep fires.
    IEnumerator Corda(MiniGameManager mgm, TimeJogadores time)
    {
        var disparos = CenaCorda.Disparos();
        var feixe = Object.FindObjectOfType<Vortelim.Game.Corda>();
        var anim = feixe?.GetComponent<Animator>();
        float anterior = 0f;
        int proximo = 0;
        float antecedencia = 0.1f + (float)sorte.NextDouble() * 0.06f;
        while (TurnoSegue(mgm, time))
        {
            if (anim == null || !anim.enabled) { yield return null; continue; }
            var info = anim.GetCurrentAnimatorStateInfo(0);
            float t = info.length > 0 ? info.normalizedTime % 1f * info.length : 0f;
            if (t < anterior) proximo = 0;
            anterior = t;
            while (proximo < disparos.Count && disparos[proximo].fogo < t) proximo++;
            if (proximo < disparos.Count && disparos[proximo].fogo - t <= antecedencia)
            {
                if (Distraido()) { proximo++; continue; }
                if (disparos[proximo].baixo) yield return Toca(Acha("btn_pular"), global: true);
                else if (sorte.Next(2) == 0) yield return Tecla(KeyCode.DownArrow);
                else yield return Toca(Acha("btn_abaixar"), global: true);
                proximo++;
                antecedencia = 0.1f + (float)sorte.NextDouble() * 0.06f;
                continue;
            }
            // Between sweeps there is time to swap a tired player.
            if (proximo < disparos.Count && disparos[proximo].fogo - t > 1.4f && HoraDeTrocar()) yield return TalvezTroca(time);
            yield return null;
        }
    }

    // Basketball: drag from the ball towards the point the preview's physics sends through the ring.
    IEnumerator Basquete(MiniGameManager mgm, TimeJogadores time)
    {
        while (TurnoSegue(mgm, time))
        {
            var bola = Object.FindObjectOfType<Bola>();
            var cesta = Object.FindObjectOfType<Basket>();
            if (bola == null || cesta == null || bola.BolaLancada || Camera.main == null) { yield return null; continue; }
            yield return Pausa(0.35f, 0.7f);
            if (!TurnoSegue(mgm, time) || bola.BolaLancada) continue;
            if (HoraDeTrocar()) yield return TalvezTroca(time);
            var b = bola.transform.position;
            var aro = cesta.transform.position + new Vector3(0f, -0.42f * 0.9f, 0f);
            // A child's aim: about one throw in four goes a little long or short and passes just beside the ring (the
            // ring's mouth scores any ball that touches it, so the miss must clear it). Without it both teams sank
            // every ball, tied round after round and played the same minigame again and again.
            if (sorte.NextDouble() < 0.25)
                aro.X += (sorte.Next(2) == 0 ? -1f : 1f) * (0.95f + (float)sorte.NextDouble() * 0.3f);
            float g = Physics2D.gravity.Length() * bola.potenciaLcto * bola.potenciaLcto;
            float voo = 0.8f + ((float)sorte.NextDouble() - 0.5f) * (Distraido() ? 0.5f : 0.04f);
            var v = new Vector2((aro.X - b.X) / voo, (aro.Y - b.Y + 0.5f * g * voo * voo) / voo);
            var d = v / (bola.potenciaPredictor * bola.potenciaLcto);
            yield return Arrasta(Tela(b), Tela(b + new Vector3(d, 0f)), 12, seguraNoFim: 0.15f);
            float limite = Time.time + 1f;
            while (TurnoSegue(mgm, time) && !bola.BolaLancada && Time.time < limite) yield return null;
        }
    }

    // Balloon duel: raise the shield towards the nearest balloon coming.
    IEnumerator Bexigas(MiniGameManager mgm, TimeJogadores time)
    {
        var atendidas = new HashSet<BexigasMovimento>();
        while (TurnoSegue(mgm, time))
        {
            var fabrica = Object.FindObjectOfType<BexigasFactory>();
            BexigasMovimento alvo = null;
            float melhor = float.MaxValue;
            if (fabrica != null)
                for (int i = 0; i < fabrica.transform.childCount; i++)
                {
                    var b = fabrica.transform.GetChild(i).GetComponent<BexigasMovimento>();
                    if (b == null || atendidas.Contains(b) || b.GetComponent<Collider2D>() is not { enabled: true }) continue;
                    float dist = MathF.Abs(b.transform.position.X - PalcoMinigames.AvatarX);
                    if (dist > 1.6f + b.Configuracao.Speed * 0.2f || dist >= melhor) continue;
                    alvo = b;
                    melhor = dist;
                }
            if (alvo == null)
            {
                if (HoraDeTrocar()) yield return TalvezTroca(time);
                yield return null;
                continue;
            }
            atendidas.Add(alvo);
            if (Distraido()) continue;
            bool esquerda = alvo.Configuracao.Lado == BexigasFactory.LADO.ESQUERDO;
            if (sorte.Next(3) == 0) yield return Tecla(esquerda ? KeyCode.LeftArrow : KeyCode.RightArrow);
            else yield return Toca(Acha(esquerda ? "btn_esquerda" : "btn_direita"), global: true);
        }
    }

    // Donut race: change lanes towards the nearest donut coming.
    IEnumerator Donuts(MiniGameManager mgm, TimeJogadores time)
    {
        var linhas = CenaDonuts.AlturasLinhas;
        while (TurnoSegue(mgm, time))
        {
            var nave = Object.FindObjectOfType<NaveController>();
            var naveMov = Instancias.PersonagemAnimado?.NaveDonuts;
            if (nave == null || nave.factory == null || naveMov == null) { yield return null; continue; }
            float naveX = naveMov.transform.position.X;
            Transform alvo = null;
            var f = nave.factory.transform;
            for (int i = 0; i < f.childCount; i++)
            {
                var d = f.GetChild(i);
                if (d.gameObject.activeSelf && d.position.X > naveX - 0.5f && (alvo == null || d.position.X < alvo.position.X)) alvo = d;
            }
            int linha = alvo == null ? -1 : Linha(linhas, alvo.position.Y);
            if (linha >= 0 && linha != nave.Indice)
            {
                yield return Toca(Acha("BotoesDonuts/" + (linha < nave.Indice ? "btn_cima" : "btn_baixo")), global: true);
                yield return Pausa(0.08f, 0.16f);
                continue;
            }
            if (HoraDeTrocar()) yield return TalvezTroca(time);
            yield return null;
        }
    }

    static int Linha(float[] alturas, float y)
    {
        int melhor = 0;
        for (int i = 1; i < alturas.Length; i++)
            if (MathF.Abs(y - alturas[i]) < MathF.Abs(y - alturas[melhor])) melhor = i;
        return melhor;
    }

    // Robot hunt: hold the pointer down and aim at the nearest robot, a little ahead of it.
    IEnumerator Estilingue(MiniGameManager mgm, TimeJogadores time)
    {
        var lancador = Acha("Estilingue/estilingue")?.transform;
        var fabrica = Acha("Estilingue/Fabrica")?.transform;
        if (lancador == null || fabrica == null) yield break;
        Vector2 EmVolta(float graus)
        {
            var c = Tela(lancador.position);
            float r = graus * MathF.PI / 180f;
            return c + new Vector2(MathF.Cos(r), MathF.Sin(r)) * 300f;
        }
        var mira = EmVolta(CenaEstilingue.AnguloRepouso);
        Move(mira);
        yield return null;
        Aperta(mira);
        yield return null;
        float soltaEm = Time.time + 8f + (float)sorte.NextDouble() * 6f;
        while (TurnoSegue(mgm, time))
        {
            var origem = lancador.position;
            Transform alvo = null;
            for (int i = 0; i < fabrica.childCount; i++)
            {
                var r = fabrica.GetChild(i);
                if (!r.gameObject.activeSelf) continue;
                if (r.position.X < 10.5f && r.position.X > origem.X + 2f && (alvo == null || r.position.X < alvo.position.X)) alvo = r;
            }
            if (alvo != null)
            {
                var d = alvo.position + new Vector3(-1.2f, 0.4f, 0f) - origem;
                var destino = EmVolta(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
                // The hand moves towards the aim a step at a time, as a finger does.
                Move(Vector2.Lerp(ponteiro, destino, 0.35f));
            }
            if (Time.time > soltaEm && time.PersonagemAtual is { IsCansado: true })
            {
                // A moment off the launcher to bring in a rested player.
                Solta();
                yield return TalvezTroca(time);
                if (!TurnoSegue(mgm, time)) break;
                Aperta(ponteiro);
                soltaEm = Time.time + 8f + (float)sorte.NextDouble() * 6f;
            }
            yield return null;
        }
        if (pressionado) Solta();
    }

    /// <summary>Like anyone, the player misses a moment now and then; that also keeps two equal teams from tying
    /// forever on the same sweeps.</summary>
    bool Distraido() => sorte.NextDouble() < 0.1;

    // ---- Hands ----

    static GameObject Acha(string caminho, bool inativos = false)
    {
        var rt = Runtime.Current;
        if (rt == null) return null;
        if (!caminho.Contains('/')) return GameObject.Find(caminho);
        return rt.Scenes.FindByPath(caminho, inativos);
    }

    static Vector2 Tela(GameObject go) => UiLocator.ScreenCenter(go);

    static Vector2 Tela(Vector3 mundo)
    {
        var p = Camera.main.WorldToScreenPoint(mundo);
        return new Vector2(p.X, p.Y);
    }

    void Move(Vector2 p)
    {
        ponteiro = p;
        Runtime.Current.Input.QueuePointer(PointerEventKind.Move, p);
    }

    void Aperta(Vector2 p)
    {
        ponteiro = p;
        pressionado = true;
        Runtime.Current.Input.QueuePointer(PointerEventKind.Down, p);
    }

    void Solta()
    {
        pressionado = false;
        Runtime.Current.Input.QueuePointer(PointerEventKind.Up, ponteiro);
    }

    /// <summary>Moves to a button and presses it; outside a minigame the hand glides there first.</summary>
    IEnumerator Toca(GameObject go, bool global = false)
    {
        if (go == null) yield break;
        var alvo = Tela(go);
        if (!global) yield return Desliza(alvo, 6);
        Move(alvo);
        Aperta(alvo);
        yield return null;
        yield return null;
        Solta();
        yield return null;
    }

    IEnumerator Tecla(KeyCode k)
    {
        Runtime.Current.Input.QueueKey(k, true);
        yield return null;
        Runtime.Current.Input.QueueKey(k, false);
        yield return null;
    }

    IEnumerator Desliza(Vector2 alvo, int passos)
    {
        var de = ponteiro;
        for (int i = 1; i <= passos; i++)
        {
            Move(Vector2.Lerp(de, alvo, i / (float)passos));
            yield return null;
        }
    }

    IEnumerator Arrasta(Vector2 de, Vector2 para, int passos, float seguraNoFim)
    {
        yield return Desliza(de, 5);
        Aperta(de);
        yield return null;
        for (int i = 1; i <= passos; i++)
        {
            Move(Vector2.Lerp(de, para, i / (float)passos));
            yield return null;
        }
        if (seguraNoFim > 0) yield return new WaitForSeconds(seguraNoFim);
        yield return null;
        Solta();
        yield return null;
    }

    WaitForSeconds Pausa(float min, float max) => new(min + (float)sorte.NextDouble() * (max - min));
}
