using System.Numerics;
using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Input;

/// <summary>While a program is at the controls the devices' input passes a filter the game sets; the program's own
/// input always reaches the game, and a refused press never leaves half a gesture behind.</summary>
public class DeviceFilterTests
{
    /// <summary>Lets presses through only on the left half of the screen, and only the Escape key.</summary>
    sealed class MetadeEsquerda : IDeviceInputFilter
    {
        public bool AcceptsKey(KeyCode key) => key == KeyCode.Escape;
        public bool AcceptsPress(Vector2 p) => p.X < 500;
    }

    static readonly Vector2 Direita = new(800, 300), Esquerda = new(100, 300);

    [Fact]
    public void A_refused_press_takes_its_drag_and_release_with_it_and_leaves_the_agents_pointer_alone()
    {
        var s = new InputState { deviceFilter = new MetadeEsquerda() };
        s.Agent.QueuePointer(PointerEventKind.Down, new Vector2(700, 200));
        s.Poll();
        Assert.True(s.pointerHeld && s.pointerDown);

        // The person presses, drags and lets go where the filter refuses: nothing of it reaches the game.
        s.QueuePointer(PointerEventKind.Down, Direita);
        s.QueuePointer(PointerEventKind.Move, Direita + new Vector2(50, 0));
        s.Poll();
        s.QueuePointer(PointerEventKind.Up, Direita + new Vector2(50, 0));
        s.QueuePointer(PointerEventKind.Move, new Vector2(10, 10));   // hovering, no press held
        s.Poll();
        Assert.Empty(s.PointerEvents);
        Assert.True(s.pointerHeld);
        Assert.Equal(new Vector2(700, 200), s.pointerPosition);

        // The agent's own moves and release go on as before.
        s.Agent.QueuePointer(PointerEventKind.Up, new Vector2(720, 200));
        s.Poll();
        Assert.Equal(InputSource.Agent, Assert.Single(s.PointerEvents).source);
        Assert.True(s.pointerUp && !s.pointerHeld);
    }

    [Fact]
    public void An_accepted_press_passes_whole_and_without_a_filter_everything_passes()
    {
        var s = new InputState { deviceFilter = new MetadeEsquerda() };
        s.QueuePointer(PointerEventKind.Down, Esquerda);
        s.QueuePointer(PointerEventKind.Move, Direita);   // dragged out of the accepted half: still the same press
        s.QueuePointer(PointerEventKind.Up, Direita);
        s.Poll();
        Assert.Equal(3, s.PointerEvents.Count);
        Assert.All(s.PointerEvents, e => Assert.Equal(InputSource.Device, e.source));

        s.deviceFilter = null;
        s.QueuePointer(PointerEventKind.Move, Direita);
        s.QueuePointer(PointerEventKind.Down, Direita);
        s.Poll();
        Assert.Equal(2, s.PointerEvents.Count);
        Assert.True(s.pointerDown);
    }

    [Fact]
    public void Refused_keys_are_not_pressed_released_keys_never_stick_and_the_agents_keys_pass()
    {
        var s = new InputState();
        s.QueueKey(KeyCode.UpArrow, true);   // held before the filter came
        s.Poll();
        s.deviceFilter = new MetadeEsquerda();
        s.QueueKey(KeyCode.LeftArrow, true);
        s.QueueKey(KeyCode.Escape, true);
        s.Agent.QueueKey(KeyCode.DownArrow, true);
        s.Poll();
        Assert.False(s.GetKeyDown(KeyCode.LeftArrow) || s.GetKey(KeyCode.LeftArrow));
        Assert.True(s.GetKeyDown(KeyCode.Escape) && s.GetKeyDown(KeyCode.DownArrow));
        s.QueueKey(KeyCode.UpArrow, false);
        s.QueueKey(KeyCode.LeftArrow, false);
        s.Poll();
        Assert.True(s.GetKeyUp(KeyCode.UpArrow));
        Assert.False(s.GetKey(KeyCode.UpArrow) || s.GetKeyUp(KeyCode.LeftArrow));
    }
}
