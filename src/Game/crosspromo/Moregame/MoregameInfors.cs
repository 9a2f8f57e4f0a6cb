namespace Quorel.Moregame;

/// <summary>The value of the remote entry "moregameInfor": the promoted apps in the order given.</summary>
[Serializable]
public sealed class MoregameInfors
{
    public List<MoregameInfor> Moregames = [];
}
