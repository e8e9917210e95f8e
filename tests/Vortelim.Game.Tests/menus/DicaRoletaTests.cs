using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>The hand that shows the roulette's flick: on team selection once both teams are full and nobody flicks,
/// on the scoreboard as soon as the wheel waits; gone at the flick.</summary>
[Collection("Game")]
public class DicaRoletaTests : IDisposable
{
    readonly MenusMundo m = new(Cenas.MenuSelecao);

    public void Dispose() => m.Dispose();

    static DicaGesto Dica => Object.FindObjectOfType<DicaRoleta>().dica;

    static readonly string[] Nomes = { "lorao", "tuquim", "belota", "ribana", "bonifre", "dorlim" };

    GameObject Figura(int i) => m.Get("Personagens/Personagem_" + Nomes[i]);
    GameObject Vaga(int i) => m.Get(i < 3 ? $"Vagas/TimeAzul/Vaga{i}" : $"Vagas/TimeVermelho/Vaga{i - 3}");
    Vector2 Roda => m.Ponto(m.Get("RoletaBase/Roleta/Segmento0"));

    /// <summary>The hand's finger is on the wheel's picture.</summary>
    static void AssertNaRoda()
    {
        var roda = Instancias.Roleta.transform.position;
        var dedo = Dica.mao.position;
        var mundo = Camera.main.ScreenToWorldPoint(new Vector3(dedo.X, dedo.Y, 0));
        Assert.True(Vector2.Distance(new Vector2(mundo.X, mundo.Y), new Vector2(roda.X, roda.Y)) < 2.56f * 0.86f,
            $"the finger at {mundo} is off the wheel at {roda}");
    }

    [Fact]
    public void Once_both_teams_are_full_the_hand_shows_the_flick_after_three_seconds_and_the_flick_sends_it_away()
    {
        m.Inicia();
        for (int i = 0; i < 5; i++) m.Arrasta(Figura(i), Vaga(i));
        m.Host.RunSeconds(10f);
        Assert.False(Dica.Visivel);                      // a child still choosing gets no flick hint

        m.Arrasta(Figura(5), Vaga(5));
        m.Host.RunSeconds(2.5f);
        Assert.False(Dica.Visivel);
        m.Host.RunSeconds(1f);
        Assert.True(Dica.Visivel);
        AssertNaRoda();

        // A figure taken off its slot: the teams are not full, the hand goes at once and waits anew.
        m.Arrasta(m.Ponto(Figura(5)), new Vector2(240, 260));
        m.Host.RunSeconds(0.3f);
        Assert.False(Dica.Visivel);
        m.Arrasta(Figura(5), Vaga(5));
        m.Host.RunSeconds(3.5f);
        Assert.True(Dica.Visivel);

        m.Arrasta(Roda, Roda + new Vector2(200, 0));
        Assert.False(Instancias.Roleta.RoletaLiberada);
        m.Host.RunSeconds(0.3f);
        Assert.False(Dica.Visivel);
        m.Host.RunSeconds(5f);
        Assert.False(Dica.Visivel);
    }

    [Fact]
    public void On_the_scoreboard_the_hand_shows_as_soon_as_the_wheel_has_waited_three_seconds()
    {
        var gm = m.Inicia();
        gm.CriaTorneio(3);
        gm.timeVermelho.VencePorWO();
        gm.timeAzul.PerdePorWO();
        gm.Torneio.FimRodada();
        m.Host.RunUntil(() => MenusMundo.EstaEm(Cenas.MenuPlacar), 3, "the scoreboard");
        m.Host.RunSeconds(2f);
        Assert.False(Dica.Visivel);
        m.Host.RunSeconds(1.5f);
        Assert.True(Dica.Visivel);
        AssertNaRoda();

        // The back button's question covers the screen: the hand goes, and comes back a while after "no".
        m.Toca("CanvasBotoesMenu/Faixa/btn_menu");
        m.Toca("CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
        Assert.True(Instancias.MenuPlacar.popup.activeInHierarchy);
        m.Host.RunSeconds(0.3f);
        Assert.False(Dica.Visivel);
        m.Toca("CanvasPlacar/Popup/Folha/btn_nao");
        Assert.False(Instancias.MenuPlacar.popup.activeInHierarchy);
        m.Host.RunSeconds(3.5f);
        Assert.True(Dica.Visivel);

        m.Host.Tap(Roda);
        m.Host.RunSeconds(0.3f);
        Assert.False(Dica.Visivel);
    }
}
