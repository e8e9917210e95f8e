namespace Vortelim.Game;

/// <summary>Marks the button the back key presses while it is on screen: the no of a question, the ✗ of a panel, the
/// back button of a screen without the menu strip. The press is the button's own, with its bounce, sound and lock.</summary>
public class VoltaComTecla : Behaviour
{
    public override void OnEnable() => TeclaVoltar.Registra(this);

    public override void OnDisable() => TeclaVoltar.Retira(this);

    /// <summary>Presses the button beside this component, at its centre on the screen.</summary>
    public void Pressiona()
    {
        var botao = GetComponent<IPointerDownHandler>();
        if (botao == null) return;
        var centro = UiLocator.ScreenCenter(gameObject);
        botao.OnPointerDown(new PointerEventData { position = centro, pressPosition = centro, pointerPress = gameObject });
    }
}
