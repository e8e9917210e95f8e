namespace Vortelim.Game;

/// <summary>The start screen's round characters button: it opens the characters screen.</summary>
public static class BotaoPersonagensPrefab
{
    public const float TAMANHO = 200f;

    /// <summary>The button at the centre of <paramref name="parent"/>; the start screen places it.</summary>
    public static SceneTransaction Build(Transform parent)
    {
        var t = KitCartas.Botao<SceneTransaction>("BotaoPersonagens", parent, "btn_personagens", Kit.Centro, Vector2.Zero, TAMANHO);
        t.goToScene = Cenas.Personagens;
        return t;
    }
}
