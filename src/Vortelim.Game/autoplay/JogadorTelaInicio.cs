using System.Collections;

namespace Vortelim.Game;

/// <summary>The start screen: closes the family notice when it shows, then continues the interrupted tournament
/// when there is one, or presses play.</summary>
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
        // A tournament the game was closed in the middle of is finished before a new one is begun.
        var continuar = Maos.Acha("CanvasInicio/btn_continuar");
        var retomada = continuar != null && continuar.activeInHierarchy ? continuar.GetComponent<ClickContinuar>()?.Retomada : null;
        if (retomada != null)
        {
            yield return Maos.ToqueAteSair(Enuns.Tela.INICIO, "CanvasInicio/btn_continuar");
            if (TelaAtual.telaAtual != Enuns.Tela.INICIO) jogador.RodadaRetomada = retomada.RodadaInterrompida;
            yield break;
        }
        yield return Maos.ToqueAteSair(Enuns.Tela.INICIO, "CanvasInicio/btn_jogar");
    }
}
