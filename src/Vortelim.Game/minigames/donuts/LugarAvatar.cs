namespace Vortelim.Game;

/// <summary>Puts the minigame screen's avatar where this minigame plays, and at its size there, as soon as the
/// minigame's scene is built, so the figure never shows at another minigame's place.</summary>
public class LugarAvatar : Behaviour
{
    public Vector3 posicao;
    public float escala = AvatarPrefab.ESCALA_PADRAO;

    public override void Awake()
    {
        var avatar = Instancias.PersonagemAnimado;
        if (avatar == null) return;
        avatar.transform.position = posicao;
        avatar.transform.localScale = new Vector3(escala, escala, 1f);
    }
}
