namespace Quorel.SaveData;

/// <summary>How many of the rewarded ads a skin asks for have been watched.</summary>
public sealed class SkinAdsProgress
{
    public int id;
    public int currentProgress;

    public SkinAdsProgress()
    {
    }

    public SkinAdsProgress(int id, int currentProgress)
    {
        this.id = id;
        this.currentProgress = currentProgress;
    }
}
