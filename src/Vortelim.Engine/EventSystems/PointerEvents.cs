using System.Numerics;

namespace Vortelim.Engine;

/// <summary>A pointer event delivered to UI elements and to world objects with colliders.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin at the bottom left.</summary>
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    public int button;
    public GameObject pointerPress;
    public GameObject pointerDrag;
    public GameObject pointerEnter;
    public bool dragging;
    public bool eligibleForClick;
    public int clickCount;
    public bool used;
    public void Use() => used = true;
}

public interface IEventSystemHandler { }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData e); }
/// <summary>Press and release on the same element.</summary>
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData e); }
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData e); }
