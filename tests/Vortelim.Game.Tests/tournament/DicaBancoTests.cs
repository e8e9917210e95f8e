using Vortelim.Game;
using Vortelim.Game.Tests.Minigames;

namespace Vortelim.Game.Tests.Tournament;

/// <summary>The bench's hint on the real minigame screen: while the player on the field is tired, a rested
/// friend's seat pulses under a tapping hand; the substitution sends it away.</summary>
[Collection("Game")]
public class DicaBancoTests
{
    static DicaGesto Dica => Object.FindObjectOfType<DicaBanco>().dica;

    static float Maior(Banco b, MesaMinigame m, float segundos)
    {
        float maior = 0f;
        for (int i = 0; i < (int)(segundos * 60); i++)
        {
            m.Host.RunFrame();
            maior = MathF.Max(maior, b.transform.localScale.X);
        }
        return maior;
    }

    [Fact]
    public void A_tired_player_makes_a_rested_seat_pulse_under_a_tapping_hand_until_the_swap()
    {
        using var m = new MesaMinigame(Enuns.MiniGame.CORDA);
        m.PreparaTurno();
        m.Toque();
        var bancos = Instancias.BancoManager.bancos;
        m.Host.RunSeconds(5f);
        Assert.False(Dica.Visivel);                          // a fresh player needs no swap

        for (int i = 0; i < 15; i++) m.Mgm.NovaJogada();   // the 15th move leaves the captain tired
        Assert.True(m.Time.PersonagemAtual.IsCansado);
        m.Host.RunSeconds(1.2f);
        Assert.False(Dica.Visivel);
        m.Host.RunSeconds(0.5f);
        Assert.True(Dica.Visivel);
        Assert.True(Maior(bancos[1], m, 1f) > 1.05f);       // the rested players' seats pulse
        Assert.True(Maior(bancos[2], m, 0.1f) > 1.0f);
        Assert.Equal(1f, Maior(bancos[0], m, 1f));          // the empty seat of the one playing does not
        var dedo = Dica.mao.position;
        Assert.True(((RectTransform)bancos[1].transform).ContainsScreenPoint(new Vector2(dedo.X, dedo.Y)), "the hand taps the first rested seat");

        m.Host.Tap(bancos[1].gameObject);
        Assert.Same(bancos[1].personagem, m.Time.PersonagemAtual);
        m.Host.RunSeconds(0.4f);
        Assert.False(Dica.Visivel);
        Assert.All(bancos, b => Assert.Equal(1f, b.transform.localScale.X));
    }
}
