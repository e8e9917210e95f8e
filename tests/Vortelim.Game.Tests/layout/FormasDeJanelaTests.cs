using Vortelim.Engine.Raylib;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Layout;

/// <summary>
/// Every screen at every window shape a family's computer has: 4:3, 16:10, 16:9, 21:9 and the smallest window the
/// game allows. At each stop of the walk every button lies inside the window and is what a press at its centre hits
/// (while a popup asks, only the popup and the menu strip can be pressed), the HUD keeps off the player and the "+1",
/// and texts keep off the pieces beside them.
/// </summary>
[Collection("Game")]
public class FormasDeJanelaTests
{
    public static TheoryData<int, int> Tamanhos => new()
    {
        { 800, 600 }, { 1024, 768 },        // 4:3
        { 1280, 800 }, { 1680, 1050 },      // 16:10
        { 1280, 720 }, { 1920, 1080 },      // 16:9
        { 2560, 1080 },                     // 21:9
        { WindowOptions.MinWidth, WindowOptions.MinHeight },
    };

    [Theory]
    [MemberData(nameof(Tamanhos))]
    public void Every_screen_is_usable_in_a_window_of_this_size(int largura, int altura)
    {
        using var world = new GameWorld(seed: 11);
        world.Runtime.ScreenWidth = largura;
        world.Runtime.ScreenHeight = altura;
        var conferencia = new Conferencia(world.Runtime);
        var paradas = new List<string>();
        Anda(world.Host, p =>
        {
            paradas.Add(p.Nome);
            conferencia.Confere(p);
        });
        Assert.Contains("donuts_jogo_cima", paradas);
        Assert.Contains("galeria", paradas);
        Assert.True(conferencia.Vistos > 100, $"only {conferencia.Vistos} buttons were looked at");
        Assert.True(conferencia.Falhas.Count == 0, string.Join("\n", conferencia.Falhas));
    }

    /// <summary>Walks <see cref="PasseioTelas"/> headless, calling <paramref name="naParada"/> at each stop.</summary>
    internal static void Anda(HeadlessHost host, Action<PasseioTelas.Parada> naParada)
    {
        foreach (var passo in new PasseioTelas(host.Runtime).Passos())
        {
            switch (passo)
            {
                case int n: host.RunFrames(n); break;
                case PasseioTelas.Ate a: host.RunUntil(a.Condicao, a.Segundos, a.Oque); break;
                case PasseioTelas.Parada p: naParada(p); break;
            }
        }
    }
}
