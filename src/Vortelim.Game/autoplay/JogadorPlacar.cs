using System.Collections;

namespace Vortelim.Game;

/// <summary>The scoreboard: a moment to look at the score, then the next spin; or, when asked, the back question's
/// yes, which drops the tournament.</summary>
internal sealed class JogadorPlacar : JogadorTela
{
    public JogadorPlacar(JogadorAutomatico jogador) : base(jogador) { }

    public override bool EstaAqui() => EstaEm(Enuns.Tela.MENU_PLACAR, Cenas.MenuPlacar);

    public override IEnumerator Joga()
    {
        jogador.Estado = "Placar";
        yield return Maos.Pausa(1.2f, 1.8f);
        if (jogador.voltaDoPlacar)
        {
            jogador.voltaDoPlacar = false;
            jogador.SaidasDoPlacar++;
            yield return Maos.Toca(Maos.Acha("CanvasBotoesMenu/Faixa/btn_menu"));
            yield return Maos.Pausa(0.5f, 0.7f);
            yield return Maos.Toca(Maos.Acha("CanvasBotoesMenu/Faixa/Botoes/btn_voltar"));
            yield return Maos.Pausa(0.5f, 0.7f);
            yield return Maos.ToqueAteSair(Enuns.Tela.MENU_PLACAR, "CanvasPlacar/Popup/Folha/btn_sim");
            yield break;
        }
        yield return Maos.GiraRoleta(Enuns.Tela.MENU_PLACAR);
    }
}
