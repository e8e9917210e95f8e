namespace Vortelim.Game;

/// <summary>
/// The roulette's hint: a hand flicking the wheel sideways, once the wheel is the next thing to do and nobody has
/// flicked it for a while. On team selection that is when both teams are full; on the scoreboard, as soon as the
/// wheel is ready. The flick sends it away.
/// </summary>
public class DicaRoleta : Behaviour
{
    public Roleta roleta;
    public DicaGesto dica;
    /// <summary>Where the finger flicks across the wheel, from its centre in world units: along the lower half,
    /// left to right, the way a flick turns it.</summary>
    public Vector3 de = new(-1.3f, -0.9f, 0f), ate = new(1.3f, -0.9f, 0f);

    bool liberada;

    public override void Update()
    {
        if (roleta == null || dica == null) return;
        bool agora = roleta.RoletaLiberada;
        if (liberada && !agora) dica.Feito();
        liberada = agora;
        dica.Pede(agora && TimesProntos());
        var centro = roleta.transform.position;
        dica.Aponta(DicaGesto.NaTela(centro + de), DicaGesto.NaTela(centro + ate));
    }

    static bool TimesProntos()
    {
        // The scoreboard's back question is up: the wheel is not what the child is asked about.
        if (TelaAtual.telaAtual == Enuns.Tela.MENU_PLACAR) return Instancias.MenuPlacar?.popup is not { activeInHierarchy: true };
        if (TelaAtual.telaAtual != Enuns.Tela.MENU_SELECAO) return true;
        var menu = Instancias.MenuSelecao;
        return menu != null && Cheio(menu.selecaoAzul) && Cheio(menu.selecaoVermelho);
    }

    static bool Cheio(List<LugarTime> vagas)
    {
        for (int i = 0; i < vagas.Count; i++)
            if (!vagas[i].IsOcupado) return false;
        return vagas.Count > 0;
    }
}
