namespace Vortelim.Game;

/// <summary>The persistent scene: the game manager with the two teams and their players. Loaded once, at the first
/// screen, and kept alive by <see cref="Persistency"/>.</summary>
[RegistraCena(Cenas.Persistente)]
public sealed class CenaPersistente : ISceneBuilder
{
    static readonly Enuns.Personagem[] Azul = { Enuns.Personagem.LORAO, Enuns.Personagem.TUQUIM, Enuns.Personagem.BELOTA };
    static readonly Enuns.Personagem[] Vermelho = { Enuns.Personagem.RIBANA, Enuns.Personagem.BONIFRE, Enuns.Personagem.DORLIM };

    public void Build(Scene scene)
    {
        var go = new GameObject("GameManager");
        go.AddComponent<Persistency>();   // first: a second copy must switch off before anything beside it wakes
        var gm = go.AddComponent<GameManager>();
        gm.menuSelecao = Cenas.MenuSelecao;
        gm.menuPlacar = Cenas.MenuPlacar;
        gm.telaJornal = Cenas.TelaJornal;
        gm.telaMinigame = Cenas.TelaMinigame;
        gm.telaGaleria = Cenas.TelaGaleria;
        gm.telaInicio = Cenas.TelaInicio;
        gm.timeAzul = Time(go.transform, "TimeAzul", Enuns.Cores.AZUL, Azul);
        gm.timeVermelho = Time(go.transform, "TimeVermelho", Enuns.Cores.VERMELHO, Vermelho);
    }

    static TimeJogadores Time(Transform parent, string nome, Enuns.Cores cor, Enuns.Personagem[] personagens)
    {
        var go = new GameObject(nome);
        go.transform.SetParent(parent, false);
        var time = go.AddComponent<TimeJogadores>();
        time.enumCor = cor;
        for (int i = 0; i < personagens.Length; i++)
        {
            var j = new GameObject("Jogador" + i);
            j.transform.SetParent(go.transform, false);
            var jogador = j.AddComponent<JogadorTime>();
            jogador.personagem = personagens[i];
            time.jogadores.Add(jogador);
        }
        return time;
    }
}
