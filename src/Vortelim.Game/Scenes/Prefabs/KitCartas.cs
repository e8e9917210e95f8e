namespace Vortelim.Game;

/// <summary>Pieces the progression's screens share: framed panels and round picture buttons.</summary>
public static class KitCartas
{
    public static readonly Color Contorno = Kit.Hex("2B2B3A");
    public static readonly Color Creme = Kit.Hex("FFF8EC");

    /// <summary>A rectangle with a dark outline: the frame and, inside it, the fill. Returns the frame, which catches
    /// the pointer when <paramref name="raycast"/> is set.</summary>
    public static RectTransform Painel(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color fill,
        float borda = 6f, bool raycast = true)
    {
        var moldura = Kit.Imagem(name, parent, null, anchor, pos, size, Contorno, raycast).rectTransform;
        Kit.Imagem("Preenchimento", moldura, null, Kit.Centro, Vector2.Zero, size - new Vector2(2 * borda, 2 * borda), fill);
        return moldura;
    }

    /// <summary>A round picture button: a raycast image with the button component on it.</summary>
    public static T Botao<T>(string name, Transform parent, string picture, Vector2 anchor, Vector2 pos, float size) where T : Component
    {
        var img = Kit.Imagem(name, parent, picture, anchor, pos, new Vector2(size, size), raycast: true);
        return img.gameObject.AddComponent<T>();
    }
}
