namespace Mudworks;

/// <summary>Achievement goal kind; units produced is the only one.</summary>
public enum AchievementType
{
    Product = 0,
}
