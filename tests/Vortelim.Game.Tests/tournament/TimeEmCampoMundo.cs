using Vortelim.Game;

namespace Vortelim.Game.Tests.Tournament;

/// <summary>A small stage with a team of three, the avatar, the bench and the banner, as the minigame screen builds them.</summary>
public sealed class TimeEmCampoMundo : IDisposable
{
    public const string Cena = "Assets/_Scenes/Testes/TimeEmCampo.scene";
    public readonly GameWorld World;
    public TimeJogadores Time;
    public PersonagemAnimado Avatar;
    public BancoManager Banco;
    public TrocaTimes Faixa;

    public TimeEmCampoMundo(Enuns.Cores cor = Enuns.Cores.AZUL)
    {
        World = new GameWorld(c => c.Register(Cena, _ =>
        {
            var go = new GameObject("Time");
            Time = go.AddComponent<TimeJogadores>();
            Time.enumCor = cor;
            var chars = new[] { Enuns.Personagem.TUQUIM, Enuns.Personagem.LORAO, Enuns.Personagem.GADELO };
            for (int i = 0; i < 3; i++)
            {
                var j = Kit.Obj("Jogador" + i, go.transform).AddComponent<JogadorTime>();
                j.personagem = chars[i];
                Time.jogadores.Add(j);
            }
            var mundo = new GameObject("Mundo");
            Avatar = AvatarPrefab.Build(mundo.transform);
            var canvas = Kit.Canvas("Canvas");
            Banco = BancoPrefab.Build(canvas.transform);
            Faixa = FaixaPrefab.Build(canvas.transform);
        }), Cena);
        World.Host.RunFrames(2);
    }

    public HeadlessHost Host => World.Host;

    public void Dispose() => World.Dispose();
}
