/*
 * Runs the assembled weather scene and checks what a player would see of it: precipitation,
 * lightning, drifting clouds and the tint of lit layers. Every test starts at noon through
 * WeatherScene.Start, and all but the drifting cloud test then announce new weather. The parts
 * react as frames pass, so the game must be stepped or run before sprites, bolts or drawn quads
 * are read.
 */
namespace WeatherPlugin.Tests.Scene;

public class EffectsTests
{
    [GameTheory]
    [InlineData(MeteoConditions.Clear, "")]
    [InlineData(MeteoConditions.Clouds, "")]
    [InlineData(MeteoConditions.Rain, "LightRain")]
    [InlineData(MeteoConditions.RainShower, "HeavyRain")]
    [InlineData(MeteoConditions.Thunderstorm, "HeavyRain")]
    [InlineData(MeteoConditions.Fog, "Fog")]
    [InlineData(MeteoConditions.Snow, "Snow")]
    public void Each_kind_shows_exactly_its_precipitation(MeteoConditions kind, string shown)
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        parts.Announce(kind, 12);
        game.Step();

        var active = parts.Fallouts.Owner.Children.Where(child => child.Active).Select(child => child.Name);
        // The whole list of active children is compared, so a second effect left running would
        // fail as surely as a missing one.
        Assert.Equal(shown == "" ? [] : [shown], active);

        parts.Fallouts.Enabled = false;
        Assert.DoesNotContain(parts.Fallouts.Owner.Children, child => child.Active);
    }

    [GameTheory]
    [InlineData(MeteoConditions.Clouds, 0)]
    [InlineData(MeteoConditions.Thunderstorm, 1)]
    public void Thunder_strikes_only_in_weather_with_a_chance_of_it_and_each_strike_flashes(MeteoConditions kind, int strikes)
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        var flashes = 0;
        ThunderController.OnThunder += _ => flashes++;
        parts.Announce(kind, 12);
        var shown = 0;

        for (var frame = 0; frame < 120 * 60; frame++)
        {
            game.Step();
            shown += parts.Thunder.Thunderbolts.Count(bolt => bolt.Count > 0 && bolt.IsPlaying);
            // Bolts are stopped right after they are counted, so each counts in the frame it
            // strikes and not again while it plays on.
            parts.Thunder.Thunderbolts.ForEach(bolt => bolt.Stop());
        }

        // The strikes value serves only as yes or no, not as an expected count.
        Assert.Equal(strikes > 0, parts.Thunder.IsAnimating);
        Assert.Equal(strikes > 0, flashes > 3);
        // A strike may show one or two bolts: 10 flashes allow 10 to 20. Without flashes the range
        // shrinks to exactly 0.
        Assert.InRange(shown, flashes, flashes * 2);
    }

    [GameFact]
    public void A_cloud_that_drifts_past_the_left_edge_comes_back_on_the_right_at_once_with_new_looks()
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        var clouds = parts.Clouds;
        game.Step(3);
        var cloud = clouds.Clouds.First();
        var sprite = cloud.GetInChildren<SpriteRenderer>()!;
        // A negative velocity means that this cloud drifts left, so the left bound is the one it
        // crosses.
        Assert.True(clouds.VelocityOf(0) < 0);

        cloud.Position = cloud.Position with { X = clouds.LeftBound - 0.1f };
        game.Step();

        var camera = Camera.Main!.Owner.Position;
        // The cloud re-enters beyond the right edge of the view, between the margin and the margin
        // plus the offset. The 0.1 below that allows for drift within the same frame.
        Assert.InRange(cloud.Position.X - camera.X, clouds.ScreenHalfWidth + clouds.margin - 0.1f, clouds.ScreenHalfWidth + clouds.margin + clouds.offset);
        Assert.InRange(sprite.Alpha, clouds.alpha_range.X, clouds.alpha_range.Y);
        var looks = (sprite.Color, cloud.LocalScale);
        game.Step();
        // New looks are drawn once per return; drawing them again each frame would make the cloud
        // flicker.
        Assert.Equal(looks, (sprite.Color, cloud.LocalScale));
    }

    [GameFact]
    public void Clouds_take_a_new_size_range_even_when_their_colour_stays()
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        game.Step(3);
        Assert.All(parts.Clouds.Clouds, cloud => Assert.Equal(Vector2.One, cloud.LocalScale));

        parts.Announce(MeteoConditions.Clouds, 12);
        game.Run(1);

        // Cloudy noon changes the size range but leaves the colour white, so a refresh triggered
        // by colour alone would miss it.
        Assert.Equal(new Vector2(1.1f, 1.4f), parts.Clouds.CloudsScale);
        Assert.All(parts.Clouds.Clouds, cloud => Assert.InRange(cloud.LocalScale.X, 1.1f, 1.4f));
        // Each cloud has its own alpha, so it is copied into the expected white and only the
        // colour channels are really compared.
        Assert.All(parts.Clouds.Clouds, cloud => Assert.Equal(Color.White with { A = cloud.GetInChildren<SpriteRenderer>()!.Alpha },
            cloud.GetInChildren<SpriteRenderer>()!.Color));
    }

    [GameFact]
    public void At_midnight_in_a_thunderstorm_the_track_stays_plain_to_see_and_the_interface_keeps_its_colours()
    {
        var (game, parts) = WeatherScene.Start(12);
        using var _ = game;
        var track = new SceneObject("track") { Layer = WeatherScene.Track }.At(20, 1).Add(new SpriteRenderer { Sprite = Sprite.White });
        // Layer 5 is in neither light mask of the layout, so this sprite should be drawn untinted.
        var hud = new SceneObject("hud") { Layer = 5 }.At(21, 1).Add(new SpriteRenderer { Sprite = Sprite.White, SortingOrder = 500 });
        parts.Announce(MeteoConditions.Thunderstorm, 0);
        game.Run(2);

        var quads = game.Draw().Quads;
        // Both sprites use the white texture, so the tint tells them apart: the opaque, darkened
        // quad is the track and the pure white one is the interface. Single also fails if anything
        // else matches.
        var trackTint = quads.Single(quad => quad.Texture == Texture.White && quad.Tint.A == 1 && quad.Tint.R < 1).Tint;
        Assert.InRange(trackTint.R, 0.5f, 0.7f);
        Assert.Contains(quads, quad => quad.Texture == Texture.White && quad.Tint == Color.White);
        Assert.True(track.IsLive && hud.IsLive);
    }
}
