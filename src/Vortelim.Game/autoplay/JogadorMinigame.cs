using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The minigame screen: taps the start overlay at each of its own turns, plays the turn with the drawn minigame's
/// strategy and, when asked, stands still through the first round or gives it up. The other side's turns it watches:
/// the computer reads the children's score there. Keeps the counts of turns played, scored and replayed, and the
/// rounds' points, on the player.
/// </summary>
internal sealed class JogadorMinigame : JogadorTela
{
    /// <summary>Turns on one screen after which a child, bored of tying, hands the round over (two ties in a row).</summary>
    const int TurnosAteCansar = 6;

    readonly Dictionary<Enuns.MiniGame, EstrategiaMinigame> estrategias = new();
    readonly TurnoAutomatico turno;
    readonly TurnoAutomatico observado;

    public JogadorMinigame(JogadorAutomatico jogador) : base(jogador)
    {
        turno = new TurnoAutomatico(jogador.Maos) { trocaBoa = jogador.papel == JogadorAutomatico.Papel.COMPUTADOR };
        observado = new TurnoAutomatico(jogador.Maos);
    }

    public override bool EstaAqui() => EstaEm(Enuns.Tela.MINIGAME, Cenas.TelaMinigame);

    /// <summary>The strategy for <paramref name="minigame"/>, made by its descriptor the first time; null for a
    /// minigame the catalogue does not list.</summary>
    public EstrategiaMinigame Estrategia(Enuns.MiniGame minigame)
    {
        if (!estrategias.TryGetValue(minigame, out var e))
        {
            e = CatalogoMinigames.De(minigame)?.CriaEstrategia();
            if (e != null) estrategias[minigame] = e;
        }
        return e;
    }

    bool Computador => jogador.papel == JogadorAutomatico.Papel.COMPUTADOR;

    public override IEnumerator Joga()
    {
        jogador.Estado = "Minigame";
        var gm = Instancias.GameManager;
        var minigame = gm.MiniGameAtual;
        jogador.Minigames.Add(minigame);
        var torneio = gm.Torneio;
        int rodada = torneio?.ContRodadas ?? 0;
        int turnosAqui = 0;
        Enuns.Cores? abriu = null;
        while (EstaAqui())
        {
            var overlay = Maos.Acha("CanvasMinigame/Inicio", true);
            var mgm = Instancias.MiniGameManager;
            if (mgm == null || overlay == null || !overlay.activeInHierarchy) { yield return null; continue; }
            abriu ??= mgm.TimeJogando?.enumCor;
            if (mgm.TimeJogando != null && !jogador.JogaTurnoDe(mgm.TimeJogando.enumCor))
            {
                yield return Observa(mgm, mgm.TimeJogando, minigame);
                continue;
            }
            yield return Maos.Pausa(0.5f, 0.9f);
            yield return Maos.Toca(Maos.Acha("CanvasMinigame/Inicio/IconeToque"));
            float limite = Time.time + 2f;
            while (!mgm.IsLiberado && Time.time < limite) yield return null;
            if (!mgm.IsLiberado) continue;
            var time = mgm.TimeJogando;
            turno.Inicia(mgm, time);
            int pontos = time.Pontos;
            if (turnosAqui == 2) jogador.Replays++;   // a third turn on one screen: the round was tied and is played again
            jogador.Turnos++;
            turnosAqui++;
            // The computer never gives up; a child, bored of tying, may.
            bool cansouDeEmpatar = !Computador && turnosAqui > TurnosAteCansar;
            if ((jogador.desisteNaPrimeira && rodada == 0) || cansouDeEmpatar)
            {
                jogador.desisteNaPrimeira = false;
                yield return Desiste();
                break;
            }
            if (jogador.paradoNaPrimeiraRodada && rodada == 0 && turnosAqui <= 2)
            {
                jogador.Estado = "parado " + minigame;
                while (turno.Segue) yield return null;
                continue;
            }
            yield return JogaTurno(minigame);
            int feitos = time.Pontos - pontos;
            jogador.TurnosJogados.Add((minigame, time.enumCor, feitos));
            if (feitos > 0) jogador.TurnosComPontos++;
        }
        GuardaRodada(minigame, gm, abriu);
    }

    // What the player is doing in each minigame's turn, written once: a turn begins and ends in play.
    static readonly string[] estadosTurno = new string[5], estadosFimDoTurno = new string[5];

    static string Estado(string[] feitos, string prefixo, Enuns.MiniGame minigame)
    {
        int i = (int)minigame;
        if (i < 0 || i >= feitos.Length) return prefixo + minigame;
        return feitos[i] ??= prefixo + minigame;
    }

    IEnumerator JogaTurno(Enuns.MiniGame minigame)
    {
        jogador.Estado = Estado(estadosTurno, "turno ", minigame);
        var estrategia = Estrategia(minigame);
        if (estrategia != null && jogador.HabilidadePara(minigame) is { } h) estrategia.habilidade = h;
        turno.hesitacao = estrategia?.habilidade.hesitacao ?? 0;
        while (true)
        {
            if (estrategia != null) yield return estrategia.JogaTurno(turno);
            if (Maos.Pressionado) Maos.Solta();
            // The back key's question stops play; declined, the turn goes on and so does the player.
            bool perguntou = false;
            for (; turno.Perguntando; perguntou = true) yield return null;
            if (!perguntou || !turno.Segue) break;
        }
        jogador.Estado = Estado(estadosFimDoTurno, "fim do turno ", minigame);
        while (turno.Segue) yield return null;
    }

    /// <summary>The other side's turn, watched to its end: a turn the children play through to the clock tells the
    /// computer how strongly they play (a round given up tells nothing).</summary>
    IEnumerator Observa(MiniGameManager mgm, TimeJogadores time, Enuns.MiniGame minigame)
    {
        jogador.Estado = "vendo " + time.enumCor;
        while (EstaAqui() && mgm.TimeJogando == time && !mgm.IsLiberado) yield return null;
        if (!EstaAqui() || mgm.TimeJogando != time) yield break;
        observado.Inicia(mgm, time);
        int antes = time.Pontos;
        while (EstaAqui() && (observado.Segue || observado.Perguntando)) yield return null;
        // Played out, the match moves on to the next banner or the result; given up, it leaves the screen.
        while (EstaAqui() && !ProximoTurnoOuResultado()) yield return null;
        if (EstaAqui()) jogador.TurnoDasCriancas(minigame, time.Pontos - antes);
    }

    static bool ProximoTurnoOuResultado()
    {
        var banner = Instancias.TrocaTimes;
        var resultado = Maos.Acha("CanvasMinigame/Popups/Placar");
        return (banner != null && banner.gameObject.activeInHierarchy) || (resultado != null && resultado.activeInHierarchy);
    }

    /// <summary>The round's points, this player's side first, and whether its side played first, once the minigame
    /// screen has been left.</summary>
    void GuardaRodada(Enuns.MiniGame minigame, GameManager gm, Enuns.Cores? abriu)
    {
        bool azul = jogador.JogaTurnoDe(Enuns.Cores.AZUL), vermelho = jogador.JogaTurnoDe(Enuns.Cores.VERMELHO);
        if (azul == vermelho || gm?.TimeAzul == null || gm.TimeVermelho == null) return;
        var proprio = azul ? gm.TimeAzul : gm.TimeVermelho;
        var outro = azul ? gm.TimeVermelho : gm.TimeAzul;
        jogador.RodadasJogadas.Add((minigame, proprio.Pontos, outro.Pontos, abriu == proprio.enumCor));
    }

    /// <summary>The back button, then yes: the team playing gives the round up.</summary>
    IEnumerator Desiste()
    {
        jogador.Estado = "Desiste";
        yield return Maos.Pausa(1.5f, 2f);
        jogador.Desistencias++;
        jogador.Desistiu = Instancias.MiniGameManager?.TimeJogando?.enumCor;
        yield return Maos.AbreFaixa();
        yield return Maos.Toca(Maos.Acha("CanvasBotoesMenu/Faixa/Botoes/btn_voltar"));
        float limite = Time.unscaledTime + 3f;
        GameObject sim = null;
        while (Time.unscaledTime < limite && (sim = Maos.Acha("CanvasMinigame/Popups/Desiste/Painel/Sim")) == null) yield return null;
        yield return new WaitForSecondsRealtime(0.6f);
        if (sim != null) yield return Maos.Toca(sim);
        while (EstaAqui()) yield return null;
    }
}
