namespace Custom;

/// <summary>The kind of a ground block: what a cell of that block does to the track.</summary>
public enum GroundType
{
    flat = 0,
    downhill = 1,
    climb = 2,
    hole = 3,
    edges = 4,
}

/// <summary>The kind of a decoration block that a cell can carry.</summary>
public enum DecorationBlockType
{
    FlatRail = 0,
    DownRail = 1,
    Stairs = 2,
    StaticObject = 3,
    ClimbRail = 4,
    ClimbStairs = 5,
}

/// <summary>The part of a stretched decoration a piece stands for.</summary>
public enum DecorationItemType
{
    Left = 0,
    Middle = 1,
    Right = 2,
}

/// <summary>A bonus earned in the air.</summary>
public enum Bonus
{
    Trick = 0,
    Slam = 1,
}

/// <summary>The game-services achievements; the first four names are also the preference keys of their counters.</summary>
public enum AchievementTypes
{
    Survival = 0,
    Collector = 1,
    StarHunter = 2,
    BornToFly = 3,
    SwitzerlandComplete = 4,
    EgyptComplete = 5,
}

/// <summary>What stands in a slot of a ground piece.</summary>
public enum SlotType
{
    None = 0,
    Start = 1,
    Finish = 2,
    CheckPoint = 3,
    Star = 4,
    Trophy = 5,
    Spring = 6,
    Barrier = 7,
    Danger = 8,
}
