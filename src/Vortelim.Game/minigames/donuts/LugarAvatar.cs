namespace Vortelim.Game;

/// <summary>Puts the minigame screen's avatar where this minigame plays, as soon as the minigame's scene is built,
/// so the figure never shows at another minigame's place.</summary>
public class LugarAvatar : Behaviour
{
    public Vector3 posicao;

    public override void Awake()
    {
        var avatar = Instancias.PersonagemAnimado;
        if (avatar != null) avatar.transform.position = posicao;
    }
}
