using Vortelim.Game;
using Vortelim.Game.Tests.Match;

namespace Vortelim.Game.Tests.Progression;

/// <summary>The characters' points come from the match: every point a team scores while a character is on the field
/// is that character's; gifts and their banners follow the end of the turn.</summary>
[Collection("Game")]
public class ProgressaoNaPartidaTests
{
    [Fact]
    public void Tuquim_scoring_twelve_keeps_twelve_stars_after_a_restart_and_wins_the_first_gift_after_the_turn()
    {
        var dir = GameWorld.NewDataDir();
        try
        {
            using (var m = new MundoMinigame(dataDir: dir))
            {
                // Tuquim captains whichever team plays first.
                m.gm.TimeAzul.Time[0].Personagem = Enuns.Personagem.TUQUIM;
                m.gm.TimeVermelho.Time[0].Personagem = Enuns.Personagem.TUQUIM;
                m.EsperaInicio();
                Assert.Equal(Enuns.Personagem.TUQUIM, m.Mgm.TimeJogando.PersonagemAtual.Personagem);
                m.Toca();
                for (int i = 0; i < 12; i++) { m.Mgm.Pontua(1); m.Host.RunFrame(); }

                var notificacoes = Object.FindObjectOfType<Notificacoes>();
                var banner = notificacoes.notifPresente;
                var repouso = banner.transform.localPosition;
                m.Host.RunSeconds(1f);
                Assert.Equal(repouso, banner.transform.localPosition);   // no banner over the field during the turn

                int fins = m.Jogo.timeFinish;
                m.Host.RunUntil(() => m.Jogo.timeFinish > fins, JogoTeste.Turno + 2, "the end of the turn");
                var tuquim = ConfigPirilos.FindMe().Tuquim;
                Assert.Equal(12, tuquim.Pontos);
                Assert.Equal(1, tuquim.Presentes.Count(p => p.Entregue == 1));
                m.Host.RunUntil(() => banner.transform.localPosition != repouso, 6, "the gift banner to come in");
                Assert.Equal("Tuquim acaba de ganhar um presente!", banner.transform.Find("texto").GetComponent<Text>().text);
            }
            using (var w = new GameWorld(dataDir: dir))
            {
                w.Start();
                Assert.Equal(12, Settings.GetInt("TuquimPONTOS"));
                Assert.Equal(12, ConfigPirilos.FindMe().Tuquim.Pontos);
            }
        }
        finally { GameWorld.DeleteDir(dir); }
    }
}
