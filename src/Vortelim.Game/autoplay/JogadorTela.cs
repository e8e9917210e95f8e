using System.Collections;

namespace Vortelim.Game;

/// <summary>What the built-in player does on one screen: it knows when that screen is up and plays it until it is
/// left (or hands back to look again).</summary>
internal abstract class JogadorTela
{
    protected readonly JogadorAutomatico jogador;

    protected JogadorTela(JogadorAutomatico jogador) { this.jogador = jogador; }

    protected Maos Maos => jogador.Maos;

    /// <summary>This is the screen on show.</summary>
    public abstract bool EstaAqui();

    public abstract IEnumerator Joga();

    /// <summary>The screen is marked as <paramref name="tela"/> and its main scene, <paramref name="cena"/>, is the one
    /// composed (a screen marks itself before its scene has finished loading).</summary>
    protected static bool EstaEm(Enuns.Tela tela, string cena) =>
        TelaAtual.telaAtual == tela && TelaManager.TelaComposer != null && TelaManager.TelaComposer.gameObject != null
        && TelaManager.TelaComposer.gameObject.scene.path == cena;
}
