/// <summary>
/// The scene the game starts in. It holds no objects, so the screen is black until the scene loader covers it; it only
/// starts reading what the first screens need.
/// </summary>
public static class InitScene
{
    public static void Assemble()
    {
        // The main menu's fox is the skater, the largest skeleton: it is read on a worker while the loader fades.
        SkeletonData.ReadAhead("skater");
    }
}
