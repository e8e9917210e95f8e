using Vortelim.Engine.Raylib;
using Vortelim.Game;
using Vortelim.Game.Content;

namespace Vortelim.Game.Tests.Window;

/// <summary>
/// Pictures of the words on screen in a real window: the family notice, the parents' gate and the three front pages
/// (the winners' heads, the trivia box on the right, the trivia box on the left) after real tournaments:
///   DISPLAY=:99 VORTELIM_SHOTS=/tmp/fotos dotnet test tests/Vortelim.Game.Tests --filter JornalFotos
/// The trivia pages show a note that used to run into its frame and the one with "4 × 100 metros".
/// </summary>
[Collection("Game")]
public class JornalFotos
{
    static readonly (Enuns.Cores vencedor, Enuns.MiniGame minigame)[] SemResposta =
        { (Enuns.Cores.VERMELHO, Enuns.MiniGame.BEXIGA), (Enuns.Cores.VERMELHO, Enuns.MiniGame.CORDA) };
    static readonly (Enuns.Cores vencedor, Enuns.MiniGame minigame)[] Disputado =
        { (Enuns.Cores.AZUL, Enuns.MiniGame.DONUTS), (Enuns.Cores.VERMELHO, Enuns.MiniGame.BASQUETE), (Enuns.Cores.AZUL, Enuns.MiniGame.CORDA) };

    [JanelaFact]
    public void Writes_pictures_of_the_notice_the_gate_and_three_front_pages()
    {
        var dir = Environment.GetEnvironmentVariable("VORTELIM_SHOTS");
        if (string.IsNullOrEmpty(dir)) dir = Path.Combine(Path.GetTempPath(), "vortelim-fotos-jornal");
        Directory.CreateDirectory(dir);
        var data = GameWorld.NewDataDir();
        var host = new WindowHost(new VortelimGame(), new RuntimeOptions { DataDir = data, PicturesDir = data, RethrowExceptions = true, Seed = 4 },
            new WindowOptions { Width = 1280, Height = 720, MaxFrames = 60 * 60 });
        int frame = 0, etapa = 0, marca = 0, rodada = 0;
        var fotos = new List<string>();
        void Foto(string nome) { var p = Path.Combine(dir, nome + ".png"); ScreenCapture.CaptureScreenshot(p); fotos.Add(p); }

        // One round a little over half a second apart, each won by walk-over, as the game records it.
        bool Joga((Enuns.Cores vencedor, Enuns.MiniGame minigame)[] jogo)
        {
            if (frame < marca + 40) return false;
            var gm = Instancias.GameManager;
            if (rodada == 0) gm.CriaTorneio(3);
            var (cor, minigame) = jogo[rodada];
            gm.ConfiguraMinigame();
            (cor == Enuns.Cores.AZUL ? gm.TimeAzul : gm.TimeVermelho).VencePorWO();
            (cor == Enuns.Cores.AZUL ? gm.TimeVermelho : gm.TimeAzul).PerdePorWO();
            gm.MiniGameAtual = minigame;
            gm.Torneio.FimRodada();
            marca = frame;
            if (++rodada < jogo.Length) return false;
            rodada = 0;
            return true;
        }

        bool JornalNaTela() => TelaAtual.telaAtual == Enuns.Tela.JORNAL && Instancias.JornalManager != null;

        // Shows the published page in another layout, with a chosen note.
        void Pagina(int tipo, int nota)
        {
            var jornais = Instancias.JornalManager.jornais;
            for (int i = 0; i < jornais.Length; i++) jornais[i].SetActive(i == tipo);
            var gm = Instancias.GameManager;
            var w = gm.GetVencedorTorneio();
            var l = gm.GetPerdedorTorneio();
            var pagina = jornais[tipo].GetComponent<Jornal>();
            pagina.MontaJornal(new Jornal.DadosDoJornal(w.NomeTime(true), w.ColorTime(), w.Vitorias, w.NameJogadores),
                new Jornal.DadosDoJornal(l.NomeTime(true), l.ColorTime(), l.Vitorias), DateTime.Now.ToString(JornalManager.FORMATO_DATA));
            pagina.noticias.text = Diagramacao.Compoe(NoticiasTextos.Todas[nota]);
        }

        host.AfterFrame = h =>
        {
            frame++;
            var gm = Instancias.GameManager;
            switch (etapa)
            {
                case 0 when gm != null && Instancias.BotaoManager != null && frame > 40:
                    Foto("1_aviso"); marca = frame; etapa = 1; break;
                case 1 when frame == marca + 3:
                    TelaManager.LoadPopupScene(Cenas.Parental); marca = frame; etapa = 2; break;
                case 2 when frame == marca + 45:
                    Foto("2_portao"); TelaManager.Voltar(); marca = frame; etapa = 3; break;
                case 3 when Joga(SemResposta):
                    etapa = 4; break;
                case 4 when JornalNaTela():
                    marca = frame; etapa = 5; break;
                case 5 when frame == marca + 90:
                    Foto("3_jornal_cabecas"); marca = frame; etapa = 6; break;
                case 6 when Joga(Disputado):
                    etapa = 7; break;
                case 7 when JornalNaTela() && frame > marca + 30:
                    marca = frame; etapa = 8; break;
                // A picture is taken at the end of a later frame: the page waits for it before it changes.
                case 8 when frame == marca + 90:
                    Pagina(1, 23); marca = frame; etapa = 9; break;
                case 9 when frame == marca + 5:
                    Foto("4_jornal_nota_direita"); marca = frame; etapa = 10; break;
                case 10 when frame == marca + 5:
                    Pagina(2, 18); marca = frame; etapa = 11; break;
                case 11 when frame == marca + 5:
                    Foto("5_jornal_nota_esquerda"); marca = frame; etapa = 12; break;
                case 12 when frame == marca + 5:
                    h.Runtime.QuitRequested = true; break;
            }
        };
        host.Run();
        host.Runtime.GetSystem<FrameCapture>().Flush();
        Console.WriteLine("pictures of the notice, the gate and the front pages: " + dir);
        GameWorld.DeleteDir(data);
        Assert.Equal(5, fotos.Count);
        foreach (var f in fotos) Assert.True(new FileInfo(f).Length > 10_000, f);
    }
}
