using Engine.Core;
using Engine.UI;
using Quorel;
using Quorel.UIManager;

namespace JinglooBeat;

/// <summary>
/// Plays the stage from the keyboard through the buttons' own paths: 1 to 7 mute a slot, Shift with 1 to 7 solo it,
/// Delete or Backspace then 1 to 7 send its character back, R records and Space replays. Keys do nothing while a
/// page, popup or advertisement is over the stage.
/// </summary>
public sealed class StageKeyboard : MonoBehaviour
{
    public const int Slots = 7;

    public GameBeatMenu? menu;
    public SongRecorder? recorder;
    public SongListMenu? songList;

    /// <summary>Shown while a removal waits for its slot number.</summary>
    public GameObject? removeHintObj;

    private bool removeArmed;

    protected override void Update()
    {
        if (menu is null || !Listening())
        {
            Disarm();
            return;
        }
        if (Input.GetKeyDown(Key.Delete) || Input.GetKeyDown(Key.Backspace))
        {
            removeArmed = true;
            removeHintObj?.SetActive(true);
            return;
        }
        for (var i = 0; i < Slots; i++)
        {
            if (!Input.GetKeyDown(Key.D1 + i))
                continue;
            PressSlot(i);
            return;
        }
        if (Input.GetKeyDown(Key.R))
            Press(recorder?.recordBtn, recorder is null ? null : recorder.RecordBtnClick);
        else if (Input.GetKeyDown(Key.Space))
            Press(menu.replayBeatBtn, menu.ReplayBeatBtnClick);
    }

    private void PressSlot(int index)
    {
        var remove = removeArmed;
        Disarm();
        if (menu is null || !menu.listCharacterBeatUIControl.TryGetValue(index, out var slot) || !slot.HaveBeat)
            return;
        if (remove)
            Press(slot.xBtn, slot.XBtnClick);
        else if (Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift))
            Press(slot.headphoneBtn, slot.HeadphoneBtnClick);
        else
            Press(slot.soundBtn, slot.SoundBtnOnClick);
    }

    /// <summary>A key stands for a button: the button's own listeners run, or the same click when the scene has no button.</summary>
    private static void Press(Button? button, Action? click)
    {
        if (button is not null)
        {
            if (button.IsActiveAndEnabled && button.IsInteractable())
                button.OnClick.Invoke();
            return;
        }
        click?.Invoke();
    }

    private bool Listening()
    {
        if (Time.TimeScale <= 0f || songList is { IsOpen: true } || menu!.howToPlayObj is { ActiveSelf: true } || menu.showAdLoadingObj is { ActiveSelf: true })
            return false;
        var canvas = CanvasManager.Instance;
        return canvas is null || !(canvas.IsShowing(eUIName.SettingPopup) || canvas.IsShowing(eUIName.RatePopup));
    }

    private void Disarm()
    {
        removeArmed = false;
        removeHintObj?.SetActive(false);
    }
}
