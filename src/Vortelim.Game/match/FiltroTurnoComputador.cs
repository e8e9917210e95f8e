namespace Vortelim.Game;

/// <summary>
/// During the computer's turns, from its banner to the end of its turn, the child's own input stays out of the
/// minigame: a press on the field, the buttons or the bench, or an arrow key, reaches nothing, so the computer plays
/// its turn alone. What stays with the child is the back key and the menu: the menu strip's buttons and the
/// minigame's popups (the give-up question, the result). The computer's input is the runtime's agent input and is
/// never held back. The minigame screen sets it on the runtime's input while it is up.
/// </summary>
public sealed class FiltroTurnoComputador : IDeviceInputFilter
{
    readonly MiniGameManager mgm;

    public FiltroTurnoComputador(MiniGameManager mgm) { this.mgm = mgm; }

    /// <summary>The turn on now (or being announced) is the computer's.</summary>
    public bool TurnoDoComputador => mgm.TimeJogando != null && ControleTimes.EhComputador(mgm.TimeJogando.enumCor);

    public bool AcceptsKey(KeyCode key) => key == KeyCode.Escape || !TurnoDoComputador;

    public bool AcceptsPress(Vector2 tela)
    {
        if (!TurnoDoComputador) return true;
        var alvo = EventSystem.current?.RaycastUI(tela);
        if (alvo == null) return false;
        var t = alvo.transform;
        return Dentro(t, Instancias.BotaoManager) || Dentro(t, Instancias.PopupMiniGame);
    }

    static bool Dentro(Transform t, Component c) => c != null && (t == c.transform || t.IsChildOf(c.transform));
}
