using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The minigame screen: taps the start overlay at each turn, plays the turn with the drawn minigame's strategy and,
/// when asked, stands still through the first round or gives it up. Keeps the counts of turns played, scored and
/// replayed on the player.
/// </summary>
internal sealed class JogadorMinigame : JogadorTela
{
    /// <summary>Turns on one screen after which a child, bored of tying, hands the round over (two ties in a row).</summary>
    const int TurnosAteCansar = 6;

    readonly Dictionary<Enuns.MiniGame, EstrategiaMinigame> estrategias = new();
    readonly TurnoAutomatico turno;

    public JogadorMinigame(JogadorAutomatico jogador) : base(jogador) { turno = new TurnoAutomatico(jogador.Maos); }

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

    public override IEnumerator Joga()
    {
        jogador.Estado = "Minigame";
        var gm = Instancias.GameManager;
        var minigame = gm.MiniGameAtual;
        jogador.Minigames.Add(minigame);
        var torneio = gm.Torneio;
        int rodada = torneio?.ContRodadas ?? 0;
        int turnosAqui = 0;
        while (EstaAqui())
        {
            var overlay = Maos.Acha("CanvasMinigame/Inicio", true);
            var mgm = Instancias.MiniGameManager;
            if (mgm == null || overlay == null || !overlay.activeInHierarchy) { yield return null; continue; }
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
            bool cansouDeEmpatar = turnosAqui > TurnosAteCansar;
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
            if (time.Pontos > pontos) jogador.TurnosComPontos++;
        }
    }

    IEnumerator JogaTurno(Enuns.MiniGame minigame)
    {
        jogador.Estado = "turno " + minigame;
        var estrategia = Estrategia(minigame);
        if (estrategia != null) yield return estrategia.JogaTurno(turno);
        jogador.Estado = "fim do turno " + minigame;
        if (Maos.Pressionado) Maos.Solta();
        while (turno.Segue) yield return null;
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
