/// <summary>The scene the game starts in. It is empty, so the screen is black until the scene loader covers it.</summary>
public static class InitScene
{
    public static void Assemble()
    {
    }
}
