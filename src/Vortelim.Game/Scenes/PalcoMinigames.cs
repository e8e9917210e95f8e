namespace Vortelim.Game;

/// <summary>Where the avatar stands on the minigame screen, in world units (camera of visible height 11.25 centred on
/// the origin), so that the minigames' scenes place their beams, balloons and balls around it.</summary>
public static class PalcoMinigames
{
    /// <summary>The avatar's column.</summary>
    public const float AvatarX = 0f;
    /// <summary>The soles of its feet.</summary>
    public const float PesY = -3.3f;
    /// <summary>The top of its head when standing.</summary>
    public const float TopoY = 0.1f;
    /// <summary>Chest height, where balloons fly and the shield is raised.</summary>
    public const float PeitoY = -1.6f;

    /// <summary>The buttons of a minigame: big, round, at the lower corners, clear of the bench and the clock.</summary>
    public static BotaoAcao Botao(string name, Transform canvas, string picture, Vector2 anchor, Vector2 pos, Action acao)
    {
        var img = Kit.Imagem(name, canvas, picture, anchor, pos, new Vector2(220, 220), raycast: true);
        var b = img.gameObject.AddComponent<BotaoAcao>();
        b.onPress.AddListener(acao);
        return b;
    }

    /// <summary>A minigame played with two buttons shows, on its first turn's start overlay, a hand tapping each.</summary>
    public static GestoMinigame GestoBotoes(GameObject raiz, Component primeiro, Component segundo)
    {
        var gesto = raiz.AddComponent<GestoMinigame>();
        gesto.gesto = DicaGesto.Gesto.TOQUE;
        gesto.de = primeiro.transform;
        gesto.ate = segundo.transform;
        return gesto;
    }
}
