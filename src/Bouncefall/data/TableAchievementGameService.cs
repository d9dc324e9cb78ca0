namespace Bouncefall;

/// <summary>One platform achievement, earned when its level has been cleared.</summary>
public sealed class TableAchievementGameService
{
    public int index;
    public string ios_id = "";
    public string aos_id = "";
    public int level;
}
