namespace Vortelim.Engine.Tests.Settings;

/// <summary>A second start on a held data folder asks the running window to show itself, and learns whether it did.</summary>
public class ShowWindowRequestsTests
{
    [Fact]
    public void A_running_window_that_answers_is_told_apart_from_a_game_that_does_not_watch()
    {
        var pasta = Directory.CreateTempSubdirectory("vortelim-mostra-").FullName;
        try
        {
            // Nobody watches (a game without a window): the ask is given up and taken back.
            Assert.False(ShowWindowRequests.Ask(pasta, TimeSpan.FromMilliseconds(200)));
            Assert.False(File.Exists(Path.Combine(pasta, ShowWindowRequests.FileName)));

            // A window watches and answers the next frame it sees the ask.
            using var pedidos = new ShowWindowRequests(pasta);
            bool mostrou = false;
            var janela = new Thread(() =>
            {
                var ate = DateTime.UtcNow.AddSeconds(10);
                while (!pedidos.Asked && DateTime.UtcNow < ate) Thread.Sleep(5);
                if (pedidos.Asked) { mostrou = true; pedidos.Answered(); }
            });
            janela.Start();
            Assert.True(ShowWindowRequests.Ask(pasta, TimeSpan.FromSeconds(10)));
            janela.Join();
            Assert.True(mostrou);
            Assert.False(pedidos.Asked);
        }
        finally { Directory.Delete(pasta, true); }
    }

    [Fact]
    public void An_ask_left_behind_by_a_start_that_gave_up_is_cleared_when_the_next_window_watches()
    {
        var pasta = Directory.CreateTempSubdirectory("vortelim-mostra-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(pasta, ShowWindowRequests.FileName), "123");
            using var pedidos = new ShowWindowRequests(pasta);
            Thread.Sleep(100);
            Assert.False(pedidos.Asked);
            Assert.False(File.Exists(Path.Combine(pasta, ShowWindowRequests.FileName)));
        }
        finally { Directory.Delete(pasta, true); }
    }
}
