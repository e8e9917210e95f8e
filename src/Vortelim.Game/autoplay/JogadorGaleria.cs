/*
 * Recognises the gallery by its screen mark alone, without EstaEm's scene check, and leaves
 * through the back button.
 */
using System.Collections;

namespace Vortelim.Game;

/// <summary>The gallery: a look at the pages, then back.</summary>
internal sealed class JogadorGaleria : JogadorTela
{
    public JogadorGaleria(JogadorAutomatico jogador) : base(jogador) { }

    public override bool EstaAqui() => TelaAtual.telaAtual == Enuns.Tela.GALERIA;

    public override IEnumerator Joga()
    {
        jogador.Estado = "Galeria";
        yield return Maos.Pausa(1f, 1.5f);
        // ToqueAteSair presses only an active button, so the strip holding btn_voltar is unfolded
        // first.
        yield return Maos.AbreFaixa();
        yield return Maos.ToqueAteSair(Enuns.Tela.GALERIA, "CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
    }
}
