namespace Mudworks;

/// <summary>An achievement row's texts, made once and remade only when its progress moves, so scrolling makes no strings.</summary>
public sealed class AchievementTexts
{
    public readonly string Reward;
    public readonly string Desc;
    private string progress = "";
    private int progressValue = -1;

    public AchievementTexts(AchievementData data)
    {
        Reward = data.GetRewardText();
        Desc = data.GetDesc();
    }

    public string Progress(AchievementData data)
    {
        if (data.CurValue != progressValue)
        {
            progressValue = data.CurValue;
            progress = data.GetProgressText();
        }
        return progress;
    }
}
