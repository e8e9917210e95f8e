using System.Collections;

namespace Vortelim.Game;

/// <summary>The newspaper: reads the stored page (the player's record of the tournament), saves it as a picture where
/// there is a screen, then quits when asked or goes back to team selection for the next tournament.</summary>
internal sealed class JogadorJornal : JogadorTela
{
    public JogadorJornal(JogadorAutomatico jogador) : base(jogador) { }

    public override bool EstaAqui() => EstaEm(Enuns.Tela.JORNAL, Cenas.TelaJornal);

    public override IEnumerator Joga()
    {
        jogador.Estado = "Jornal";
        // The page is stored as the screen opens; wait until it stands.
        float limite = Time.time + 5f;
        while (Time.time < limite && Instancias.JornalManager == null) yield return null;
        // Long enough to read the headline and find your own team on the page, as a family does.
        yield return Maos.Pausa(3.5f, 4.5f);
        if (TelaAtual.telaAtual != Enuns.Tela.JORNAL) yield break;
        jogador.GuardaEdicao(DataBase.GetEdicaoAtual());
        if (jogador.salvaJornal)
        {
            yield return Maos.AbreFaixa();
            yield return Maos.Toca(Maos.Acha("CanvasBotoesMenu/Faixa/Botoes/btn_salvar"));
            yield return Maos.Pausa(2.5f, 3.0f);
        }
        if (jogador.sairAoFim)
        {
            Application.Quit();
            yield break;
        }
        yield return Maos.AbreFaixa();
        yield return Maos.ToqueAteSair(Enuns.Tela.JORNAL, "CanvasBotoesMenu/Faixa/Botoes/btn_voltar");
    }
}
