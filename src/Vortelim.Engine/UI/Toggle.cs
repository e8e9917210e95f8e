namespace Vortelim.Engine;

/// <summary>An on/off control: a click flips <see cref="isOn"/>, shows or hides the check mark and calls <see cref="onValueChanged"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn = true;
    /// <summary>The check mark, shown while on (through its opacity, so its own colour is kept).</summary>
    public Graphic graphic;
    public UIEvent<bool> onValueChanged = new();
    public ToggleGroup group;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value) { ShowMark(); return; }
        if (!value && group != null && !group.allowSwitchOff && group.IsOnlyOn(this)) return;
        _isOn = value;
        if (value && group != null) group.TurnOthersOff(this);
        ShowMark();
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowMark()
    {
        if (graphic != null) graphic.canvasRenderer.SetAlpha(_isOn ? 1f : 0f);
    }

    public override void Awake() => ShowMark();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        isOn = !isOn;
    }

    internal void SetIsOnWithoutNotifyForGroup()
    {
        _isOn = false;
        ShowMark();
        onValueChanged.Invoke(false);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public class ToggleGroup : Behaviour
{
    public bool allowSwitchOff;
    readonly List<Toggle> members = new();

    internal void Register(Toggle t) { if (!members.Contains(t)) members.Add(t); }

    internal bool IsOnlyOn(Toggle t)
    {
        Collect();
        foreach (var m in members) if (m != t && m.isOn) return false;
        return true;
    }

    internal void TurnOthersOff(Toggle t)
    {
        Collect();
        foreach (var m in members) if (m != t && m.isOn) m.SetIsOnWithoutNotifyForGroup();
    }

    void Collect()
    {
        members.RemoveAll(m => m == null || m.group != this);
        foreach (var tg in Object.FindObjectsOfType<Toggle>(true)) if (tg.group == this) Register(tg);
    }

    public bool AnyTogglesOn()
    {
        Collect();
        foreach (var m in members) if (m.isOn) return true;
        return false;
    }
}
