using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The game-flow service with its level data, placed in every level: the first instance carries the data and
/// survives the loads, each later copy reseeds the generator and goes.
/// </summary>
public static class GameManagerBuilder
{
    public sealed record Data
    {
        public int DefaultLevelReward { get; init; } = 500;
        public int RewardMultiplier { get; init; } = 5;
    }

    /// <summary>
    /// The win's reward, tuned with the pads' prices: with its multiplied offer it pays for the next level's first
    /// three purchases, a head start that leaves the rest of the level to play (40 + 40 × 5 = 240).
    /// </summary>
    public static readonly Data Workshop = new() { DefaultLevelReward = 40, RewardMultiplier = 5 };

    public static GameManager Build(Data data) => Template.Build(() =>
    {
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager.defaultLevelReward = data.DefaultLevelReward;
        manager.rewardMultiplier = data.RewardMultiplier;
        return manager;
    });
}
