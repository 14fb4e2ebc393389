using Custom;

public partial class AchievementsController
{
    /// <summary>Scores an item the skater hit; a barrier costs a life, checkpoints save the counters, the finish ends the run.</summary>
    public void ItemCollected(SlotItem item)
    {
        if (item is null)
            return;
        UpdateCounters(item.Slot_Type.ToString(), "");
        switch (item.Slot_Type)
        {
            case SlotType.Barrier:
                EffectsController.Instance?.PlayEffect(nameof(Bonus.Slam), 0, "");
                Death(false);
                break;
            case SlotType.Start or SlotType.CheckPoint:
                Stats.Checkpoint = item.GetProperty() is int checkpoint ? checkpoint : Stats.Checkpoint;
                SavedStats = Stats;
                break;
            case SlotType.Finish:
                SavedStats = Stats;
                AfterCollect(nameof(SlotType.Finish), 0, "");
                SaveResult(false);
                break;
        }
    }

    /// <summary>The skater fell: one more flight for the achievement, and a life lost.</summary>
    public void PlayerFell()
    {
        ProcessAchievement(AchievementTypes.BornToFly, 1);
        UpdateCounters(nameof(SlotType.Barrier), "");
        Death(false);
    }

    /// <summary>A jump trick, which scores only while the skater can still collect.</summary>
    public void CollectTrick(Bonus bonus, string trick)
    {
        if (PlaygroundController.Instance?.Player is { } player && !player.CanCollectItems())
            return;
        UpdateCounters(bonus.ToString(), trick);
    }

    /// <summary>Prices an item or bonus by its name and plays its effect.</summary>
    public void CollectBonus(string name) => UpdateCounters(name, "");

    /// <summary>After a lost life: the run resumes at the last checkpoint, or it is over when no life is left.</summary>
    public void Death(bool fall)
    {
        SavedStats.Life = Stats.Life;
        var playground = PlaygroundController.Instance;
        if (Stats.Life <= 0)
        {
            SaveResult(true);
            playground?.GameOver(fall);
        }
        else
        {
            playground?.AtObstacle(Stats.Checkpoint, fall);
        }
    }

    private void UpdateCounters(string name, string trick)
    {
        if (!ItemsPrice.TryGetValue(name, out var price))
            return;
        Log.Info($"UpdateCounters ItemsPrice [type].life={Invariant.Text(price.life)} type={name} trick={trick}");
        Stats.Score += price.score;
        Stats.Trophy += price.trophy;
        Stats.Star += price.star;
        Stats.Life += price.life;
        AfterCollect(name, price.score, trick);
    }

    private void AfterCollect(string name, int score, string trick)
    {
        EffectsController.Instance?.PlayEffect(name, score, trick);
        UpdateCounters();
    }

    /// <summary>The run's summary, from the counters saved last: at the finish the live ones, at game over the checkpoint's.</summary>
    public LevelInfo GetSummary()
    {
        if (SavedStats.Score > BestScore)
            BestScore = SavedStats.Score;
        return new LevelInfo(
            Level: LevelManager.Instance?.GetCurrentLevel() ?? _level,
            Scores: SavedStats.Score,
            BestScore: BestScore,
            AllTrophies: CheckItem(nameof(SlotType.Trophy), SavedStats.Trophy),
            NoSLams: SavedStats.Life >= MaxLifes,
            AllStars: CheckItem(nameof(SlotType.Star), SavedStats.Star));
    }

    private void SaveResult(bool fail) => LevelManager.Instance?.UpdateLevelProgress(GetSummary(), fail);

    /// <summary>Whether enough of a kind were collected: all of them with the shares set, and a level without any passes.</summary>
    private bool CheckItem(string kind, int count)
    {
        var total = Enum.TryParse<SlotType>(kind, out var type) ? Total(type) : 0;
        if (!ItemsMinCount.TryGetValue(kind, out var share))
            return count >= total;
        if (total <= 0)
            return true;
        return share <= count / total;
    }
}
