using Vortelim.Game;

namespace Vortelim.Game.Tests.Tournament;

[Collection("Game")]
public class PersonagemAnimadoTests
{
    sealed class Ouvinte : PersonagemAnimado.IAnimatorEvent
    {
        public int Vezes;
        public void EventoAnimacao() => Vezes++;
    }

    static TimeEmCampoMundo Em(AnimatorController c)
    {
        var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        m.Avatar.animatorMiniGame.runtimeAnimatorController = c;
        m.Host.RunFrames(1);
        return m;
    }

    // (controller, trigger, state reached, seconds after which it is idle again or null)
    public static TheoryData<string, string, string> Gatilhos => new()
    {
        { "corda", "gatilho_corda_pula", "pula" },
        { "corda", "gatilho_corda_abaixa", "abaixa" },
        { "corda", "gatilho_corda_dano_cima", "dano_cima" },
        { "corda", "gatilho_corda_dano_baixo", "dano_baixo" },
        { "basquete", "gatilho_basquete_arremesso", "arremesso" },
        { "basquete", "gatilho_basquete_recarga", "recarga" },
        { "bexiga", "gatilho_bexiga_defesa_e", "defesa_e" },
        { "bexiga", "gatilho_bexiga_defesa_d", "defesa_d" },
        { "bexiga", "gatilho_bexiga_dano_e", "dano_e" },
        { "bexiga", "gatilho_bexiga_dano_d", "dano_d" },
        { "donuts", "gatilho_nave_0", "vai_1_0" },
        { "donuts", "gatilho_nave_2", "vai_1_2" },
        { "estiligue", "gatilho_estilingue_arremesso", "arremesso" },
    };

    static AnimatorController Controller(PersonagemAnimado a, string nome) => nome switch
    {
        "corda" => a.corda, "basquete" => a.basquete, "bexiga" => a.bexiga, "donuts" => a.donuts, _ => a.estiligue,
    };

    [Theory]
    [MemberData(nameof(Gatilhos))]
    public void Every_trigger_reaches_its_state(string controller, string gatilho, string estado)
    {
        using var m = new TimeEmCampoMundo();
        m.Avatar.animatorMiniGame.runtimeAnimatorController = Controller(m.Avatar, controller);
        m.Host.RunFrames(1);
        m.Avatar.animatorMiniGame.SetTrigger(gatilho);
        m.Host.RunFrames(1);
        Assert.Equal(estado, m.Avatar.animatorMiniGame.GetCurrentStateName());
    }

    [Theory]
    [InlineData("basquete", "gatilho_basquete_arremesso", 0.6f, 1)]
    [InlineData("bexiga", "gatilho_bexiga_defesa_e", 0.6f, 1)]
    [InlineData("bexiga", "gatilho_bexiga_defesa_d", 0.6f, 1)]
    [InlineData("estiligue", "gatilho_estilingue_arremesso", 1.25f, 2)]
    public void Throw_defence_and_shot_events_reach_the_listener(string controller, string gatilho, float segundos, int vezes)
    {
        using var m = new TimeEmCampoMundo();
        var ouvinte = new Ouvinte();
        m.Avatar.IAnimatorListener = ouvinte;
        m.Avatar.animatorMiniGame.runtimeAnimatorController = Controller(m.Avatar, controller);
        m.Host.RunFrames(1);
        m.Avatar.animatorMiniGame.SetTrigger(gatilho);
        m.Host.RunSeconds(segundos);
        Assert.Equal(vezes, ouvinte.Vezes);
    }

    [Fact]
    public void Penalised_moves_play_at_the_tired_speed_and_full_speed_moves_at_one()
    {
        using var m = Em(null);
        var a = m.Avatar;
        a.animatorMiniGame.runtimeAnimatorController = a.corda;
        a.speedAnimacao = 0.6f;
        a.AnimCordaComPenal("gatilho_corda_pula");
        Assert.Equal(0.6f, a.animatorMiniGame.speed);
        a.AnimCordaSemPenal("gatilho_corda_dano_cima");
        Assert.Equal(1f, a.animatorMiniGame.speed);
        a.AnimBexigaComPenal("gatilho_corda_abaixa");
        Assert.Equal(0.6f, a.animatorMiniGame.speed);
    }

    [Fact]
    public void Tinting_reaches_hidden_coloured_parts_and_the_badge_follows_the_team()
    {
        using var m = new TimeEmCampoMundo();
        var a = m.Avatar;
        var vermelho = Util.HexToColor(TimeJogadores.CorVermelho);
        a.SetCorPersonagem(vermelho);
        var coloridos = a.GetComponentsInChildren<SpriteRenderer>(true).Where(s => s.gameObject.CompareTag("Colorido")).ToList();
        Assert.Equal(5, coloridos.Count);
        Assert.All(coloridos, s => Assert.Equal(vermelho, s.color));
        var emblema = a.transform.Find("Troca/Pose/Corpo/Emblema").GetComponent<SpriteRenderer>();
        Assert.Equal("badge_vermelho", emblema.sprite.name);
        a.SetCorPersonagem(Util.HexToColor(TimeJogadores.CorAzul));
        Assert.Equal("badge_azul", emblema.sprite.name);
        // Outside the balloon duel the shield keeps its own colour.
        Assert.Equal(Color.white, a.escudoBexigas.color);
    }

    [Fact]
    public void The_substitution_swooshes_and_reports_its_end_to_the_team()
    {
        using var m = new TimeEmCampoMundo();
        m.Time.TimeEmCampo();
        m.Host.RunFrames(1);
        var novo = m.Time.jogadores[1];
        m.Time.TrocaJogador(novo);
        m.Host.RunFrames(2);
        Assert.Equal("troca", m.Avatar.animatorTroca.GetCurrentStateName());
        Assert.True(Instancias.TrocaJogador.GetComponent<AudioSource>().isPlaying);
        Assert.False(novo.isJogando);
        m.Host.RunSeconds(0.5f);
        Assert.True(novo.isJogando);
        m.Host.RunSeconds(1f);
        Assert.Equal("idle", m.Avatar.animatorTroca.GetCurrentStateName());
    }
}
