/*
 * Slot states for ChangeState, which runs an entry action only for Idle and Playing.
 */
namespace JinglooBeat;

public sealed partial class CharacterBeatUIController
{
    public enum CharacterBeatState
    {
        None = 0,
        Idle = 1,
        Playing = 2,
        WaitingDrop = 3,
    }
}
