using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The game-flow service with its level data, placed in the loader so the first instance carries it.</summary>
public static class GameManagerBuilder
{
    public sealed record Data
    {
        public int DefaultLevelReward { get; init; } = 500;
        public int RewardMultiplier { get; init; } = 5;
    }

    /// <summary>
    /// The win's reward, tuned with the pads' prices: multiplied, it pays for about a third of the next level's pads
    /// (level 2: 180 + 450 + 1,350 = 1,980; 130 × 5 = 650).
    /// </summary>
    public static readonly Data Workshop = new() { DefaultLevelReward = 130, RewardMultiplier = 5 };

    public static GameManager Build(Data data) => Template.Build(() =>
    {
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager.defaultLevelReward = data.DefaultLevelReward;
        manager.rewardMultiplier = data.RewardMultiplier;
        return manager;
    });
}
