namespace Vortelim.Game;

/// <summary>
/// The audio button of the menu strip: mutes and unmutes the whole game and keeps the choice. Unmuting happens at the
/// press, so the button's own sound is heard; muting happens after the press sound has played.
/// </summary>
public class MuteAudios : ClickBounce
{
    public Image icone;
    public Sprite iconeOn, iconeOff;
    bool isMuted;
    bool justChanged;

    public bool IsMuted => isMuted;

    public override void Init() => SetMute(DataBase.GetAudioState());

    public void SetMute(bool value)
    {
        isMuted = value;
        AudioListener.volume = value ? 0f : 1f;
        if (icone != null) icone.sprite = value ? iconeOff : iconeOn;
        DataBase.SetAudioState(isMuted);
    }

    public override void EventoClique()
    {
        if (!isMuted) return;
        SetMute(false);
        justChanged = true;
    }

    public override void ActionFinishClique()
    {
        if (justChanged) justChanged = false;
        else SetMute(!isMuted);
        isBloqueado = false;
    }
}
