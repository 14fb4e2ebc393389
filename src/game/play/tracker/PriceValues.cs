namespace Custom;

/// <summary>What one item or bonus of a kind adds to the lives, trophies, score and stars of a run.</summary>
public class PriceValues
{
    public int life;
    public int trophy;
    public int score;
    public int star;

    public PriceValues(int life, int trophy, int score, int star)
    {
        this.life = life;
        this.trophy = trophy;
        this.score = score;
        this.star = star;
    }
}
