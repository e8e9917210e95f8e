using Vortelim.Game;

namespace Vortelim.Game.Tests.Tournament;

[Collection("Game")]
public class JogadorTimeTests
{
    // (moves made, energy, tired, speed)
    public static TheoryData<int, float, bool, float> Tabela => new()
    {
        { 10, 5f, false, 1f },
        { 11, 4f, false, 1f },
        { 14, 1f, false, 1f },
        { 15, 0f, true, 1f },
        { 16, -0.1f, true, 0.9f },
        { 22, -0.7f, true, 0.3f },
        { 30, -1.5f, true, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Tabela))]
    public void Moves_wear_the_player_free_then_energy_then_speed_down_to_the_floor(int jogadas, float energia, bool cansado, float velocidade)
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        var j = m.Time.PersonagemAtual;
        for (int i = 0; i < jogadas; i++) m.Time.NovaJogadaTime();
        Assert.Equal(energia, j.energia, 3);
        Assert.Equal(cansado, j.IsCansado);
        Assert.Equal(velocidade, j.velocidade, 3);
        Assert.True(j.velocidade > 0.29f, "the speed never falls below the floor");
        // The avatar plays at the player's speed.
        Assert.Equal(j.velocidade, m.Avatar.speedAnimacao, 3);
        Assert.Equal(j.velocidade, m.Avatar.animatorMiniGame.speed, 3);
    }

    [Fact]
    public void The_speed_stops_after_seven_tired_steps_not_eight()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        var j = m.Time.PersonagemAtual;
        var vistos = new List<float>();
        for (int i = 0; i < 40; i++) { m.Time.NovaJogadaTime(); vistos.Add(j.velocidade); }
        Assert.Equal(8, vistos.Distinct().Count());   // 1.0 and seven lower steps
        Assert.InRange(vistos[^1], 0.29f, 0.3f);
    }

    [Fact]
    public void A_move_from_the_bench_is_ignored()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        var banco = m.Time.jogadores[1];
        for (int i = 0; i < 20; i++) banco.FazUmaJogada();
        Assert.Equal(10, banco.saudeBonus);
        Assert.Equal(5f, banco.energia);
    }

    [Fact]
    public void A_tired_player_benched_at_zero_rests_six_seconds_of_game_time_and_comes_back_with_six()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        var j = m.Time.PersonagemAtual;
        for (int i = 0; i < 15; i++) m.Time.NovaJogadaTime();
        Assert.True(j.IsCansado);
        j.SetJogando(false);
        m.Host.RunSeconds(5.5f);
        Assert.True(j.IsCansado);
        Assert.Equal(5f, j.energia, 3);
        m.Host.RunSeconds(0.6f);
        Assert.False(j.IsCansado);
        Assert.Equal(6f, j.energia, 3);
        Assert.Equal(1f, j.velocidade);
    }

    [Fact]
    public void Rest_stops_while_game_time_is_stopped_and_exhaustion_recovers_slowly()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        var j = m.Time.PersonagemAtual;
        for (int i = 0; i < 18; i++) m.Time.NovaJogadaTime();   // energy -0.3
        j.SetJogando(false);
        Time.timeScale = 0f;
        try
        {
            m.Host.RunSeconds(3f);
            Assert.Equal(-0.3f, j.energia, 3);
        }
        finally { Time.timeScale = 1f; }
        m.Host.RunSeconds(2.05f);
        Assert.Equal(-0.1f, j.energia, 3);
        // In single precision the third slow tick lands a hair below 0, so a fourth one is needed before +1 a tick.
        m.Host.RunSeconds(3.2f);
        Assert.Equal(1.1f, j.energia, 3);
    }

    [Fact]
    public void A_fresh_player_does_not_recover_on_the_bench_and_keeps_its_free_moves()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        var j = m.Time.PersonagemAtual;
        for (int i = 0; i < 12; i++) m.Time.NovaJogadaTime();   // energy 3
        j.SetJogando(false);
        m.Host.RunSeconds(4f);
        Assert.Equal(3f, j.energia);
        Assert.Equal(0, j.saudeBonus);
    }

    [Theory]
    [InlineData(Enuns.Personagem.LORAO, "LORÃO")]
    [InlineData(Enuns.Personagem.GADELO, "GADELO")]
    public void Nome_restores_the_accent(Enuns.Personagem p, string nome)
    {
        using var m = new TimeEmCampoMundo();
        var j = m.Time.jogadores[0];
        j.personagem = p;
        Assert.Equal(nome, j.Nome);
    }
}
