namespace Vortelim.Game;

/// <summary>The persistent scene: the game manager with the two teams and their players, and the picture that tells
/// when the game cannot save. Loaded once, at the first screen, and kept alive by <see cref="Persistency"/>.</summary>
[RegistraCena(Cenas.Persistente)]
public sealed class CenaPersistente : ISceneBuilder
{
    static readonly Enuns.Personagem[] Azul = { Enuns.Personagem.LORAO, Enuns.Personagem.TUQUIM, Enuns.Personagem.BELOTA };
    static readonly Enuns.Personagem[] Vermelho = { Enuns.Personagem.RIBANA, Enuns.Personagem.BONIFRE, Enuns.Personagem.DORLIM };

    public void Build(Scene scene)
    {
        // One object holds the game manager and the sound manager: the background track is the first of the four
        // shared sources, so the pause-all button's resume restarts it.
        var go = new GameObject("GameManager") { tag = AudioManager.NomeObjeto };
        go.AddComponent<Persistency>();   // first: a second copy must switch off before anything beside it wakes
        Kit.Som(go, "music_menu", 0.55f, loop: true);      // 0: background
        Kit.Som(go, "btn_boing");                           // 1: click
        Kit.Som(go, "fanfare");                             // 2: gifts
        Kit.Som(go, "voice_lorao_acerto_0");                // 3: voices and the brick banner
        var audio = go.AddComponent<AudioManager>();
        for (int i = 0; i < Vozes.Length; i++) audio.listPersonagens.Add(Vozes_(go.transform, Vozes[i]));
        audio.tijolinho = Tijolinho(go.transform);

        var gm = go.AddComponent<GameManager>();
        gm.menuSelecao = Cenas.MenuSelecao;
        gm.menuPlacar = Cenas.MenuPlacar;
        gm.telaJornal = Cenas.TelaJornal;
        gm.telaMinigame = Cenas.TelaMinigame;
        gm.telaGaleria = Cenas.TelaGaleria;
        gm.telaInicio = Cenas.TelaInicio;
        gm.timeAzul = Time(go.transform, "TimeAzul", Enuns.Cores.AZUL, Azul);
        gm.timeVermelho = Time(go.transform, "TimeVermelho", Enuns.Cores.VERMELHO, Vermelho);

        Kit.Obj("Elenco", go.transform).AddComponent<ElencoVortelim>();
        // The back key answers on every screen, and the pause picture shows over every one.
        go.AddComponent<TeclaVoltar>();
        PausaPrefab.Build(go.transform);
        NotificacoesPrefab.Build(go.transform);
        // The quality level is chosen once from the machine (cores, clock; graphics memory assumed).
        go.AddComponent<QualitySettingsDev>();

        AvisoNaoSalvo();
    }

    /// <summary>Above every screen and popup: the disk with a cross, in the bottom right corner, shown while saving fails.</summary>
    public const int ORDEM_AVISO_NAO_SALVO = 600;

    // A root of its own: a canvas fits itself to the screen only when nothing is above it. It lives as long as the game
    // manager, and goes with it when the scene is built a second time.
    static void AvisoNaoSalvo()
    {
        var canvas = Kit.Canvas("CanvasAvisoNaoSalvo", ORDEM_AVISO_NAO_SALVO);
        canvas.AddComponent<Persistency>();
        var aviso = canvas.AddComponent<AvisoNaoSalvo>();
        var figura = Kit.Imagem("NaoSalvo", canvas.transform, "aviso_nao_salvo", new Vector2(1f, 0f), new Vector2(-78, 78), new Vector2(108, 108));
        aviso.grupo = figura.gameObject.AddComponent<CanvasGroup>();
        aviso.grupo.blocksRaycasts = false;
    }

    // The voice lines of each character, named so the sound manager finds them by the roster's names.
    static readonly (string nome, string voz)[] Vozes =
    {
        ("Lorao", "lorao"), ("Belota", "belota"), ("Tuquim", "tuquim"), ("Dorlim", "dorlim"),
        ("Ribana", "ribana"), ("Gadelo", "gadelo"), ("Bonifre", "bonifre"),
    };

    static GameObject Vozes_(Transform parent, (string nome, string voz) v)
    {
        var go = Kit.Obj("Vozes_" + v.nome, parent);
        var a = go.AddComponent<AudiosPersonagem>();
        for (int i = 0; i < 2; i++) a.audiosIncentivo.Add(Vortelim.Game.Content.Sons.Clip($"voice_{v.voz}_incentivo_{i}"));
        for (int i = 0; i < 4; i++) a.audiosAcerto.Add(Vortelim.Game.Content.Sons.Clip($"voice_{v.voz}_acerto_{i}"));
        for (int i = 0; i < 2; i++) a.audiosErro.Add(Vortelim.Game.Content.Sons.Clip($"voice_{v.voz}_erro_{i}"));
        return go;
    }

    static GameObject Tijolinho(Transform parent)
    {
        var go = Kit.Obj("Tijolinho", parent);
        var t = go.AddComponent<AudiosTijolinho>();
        t.audios.Add(Vortelim.Game.Content.Sons.Clip("banner_sting"));
        t.audios.Add(Vortelim.Game.Content.Sons.Clip("click"));
        return go;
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
