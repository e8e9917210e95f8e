using System.Collections;

namespace Vortelim.Game;

/// <summary>The start screen: closes the family notice when it shows, then presses play.</summary>
internal sealed class JogadorTelaInicio : JogadorTela
{
    public JogadorTelaInicio(JogadorAutomatico jogador) : base(jogador) { }

    public override bool EstaAqui() => EstaEm(Enuns.Tela.INICIO, Cenas.TelaInicio);

    public override IEnumerator Joga()
    {
        jogador.Estado = "TelaInicio";
        yield return Maos.Pausa(0.6f, 1.0f);
        var aviso = Maos.Acha("CanvasInicio/painel");
        if (aviso != null && aviso.activeInHierarchy)
        {
            yield return Maos.Toca(Maos.Acha("CanvasInicio/painel/Folha/btn_fechar"));
            yield return Maos.Pausa(0.5f, 0.8f);
        }
        yield return Maos.ToqueAteSair(Enuns.Tela.INICIO, "CanvasInicio/btn_jogar");
    }
}
