/*
 * Checks the helpers that relate the camera to the screen: the choice of camera, the edges of its
 * view, alignment to those edges, and the correction of its size for the screen's shape. Each test
 * starts a game with a chosen screen size, builds cameras through the Camera helper and steps
 * frames so that components can act. Expected values are worked out from the orthographic size and
 * the aspect ratio, and float results are compared with a tolerance where rounding would matter. A
 * last test covers a component that switches its obsolete object off.
 */
using Qor;

namespace Tumbolino.Framework.Tests.Screens;

public class ScreenHelperTests
{
    [GameFact]
    public void The_camera_is_the_tagged_one_else_the_one_named_main_else_the_first_and_none_without_cameras()
    {
        using var game = new TestGame().Start();
        // Without a camera the lookup gives null and the measures give 0 instead of throwing.
        Assert.Null(GetScreen.FindCamera());
        Assert.Equal((0f, 0f), (GetScreen.width, GetScreen.left));

        var first = Camera("Other");
        game.Step();
        Assert.Same(first, GetScreen.FindCamera());
        // Earlier cameras stay in the scene, so each new one must outrank those before it and not
        // merely be the only candidate.
        var named = Camera("Main Camera");
        game.Step();
        Assert.Same(named, GetScreen.FindCamera());
        var tagged = Camera("Tagged");
        // The type is written in full because inside this class the simple name Camera finds the
        // helper method first.
        tagged.Owner.Tag = Tumbolino.Engine.Camera.MainTag;
        game.Step();
        Assert.Same(tagged, GetScreen.FindCamera());
    }

    [GameFact]
    public void The_visible_area_is_the_cameras_view_around_its_position()
    {
        using var game = new TestGame().Start();
        var camera = Camera("Main Camera", new Vector3(3, 1, -10), size: 2);
        game.Step();

        // Half the height is the orthographic size, and half the width is that times the aspect: 2
        // * 1280 / 720 is about 3.556. Around x = 3 and y = 1 the view therefore runs from about
        // -0.556 to 6.556 across and from -1 to 3 upwards.
        var (halfWidth, halfHeight) = (2 * 1280f / 720, 2f);
        Assert.Equal(new Vector3(3 - halfWidth, 1 - halfHeight, -10), GetScreen.MinWorld(camera));
        Assert.Equal(new Vector3(3 + halfWidth, 1 + halfHeight, -10), GetScreen.MaxWorld(camera));
        Assert.Equal((3 - halfWidth, 3 + halfWidth, -1f, 3f), (GetScreen.left, GetScreen.right, GetScreen.bottom, GetScreen.top), Near);
        Assert.Equal((2 * halfWidth, 4f), (GetScreen.width, GetScreen.height), Near);
        // Pixel (640, 360) is the middle of a 1280x720 screen, so it lands on the camera's x and
        // y, while the given z of 7 is kept. The trailing 0 only fills the tuple up to the four
        // floats that the comparer takes.
        var centre = GetScreen.ScreenToWorldPoint(new Vector3(640, 360, 7));
        Assert.Equal((3f, 1f, 7f, 0f), (centre.X, centre.Y, centre.Z, 0f), Near);
        var corner = GetScreen.WorldToScreenPoint(GetScreen.MaxWorld(camera));
        Assert.Equal((1280f, 720f), (corner.X, corner.Y), Near);
    }

    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2340, 1080)]
    public void An_alignment_keeps_its_place_at_the_edges_or_in_shares_of_the_half_view(int width, int height)
    {
        using var game = new TestGame(screenWidth: width, screenHeight: height).Start();
        var camera = Camera("Main Camera", new Vector3(1, 2, -10), size: 5);
        var (min, max) = (GetScreen.MinWorld(camera), GetScreen.MaxWorld(camera));

        // Offsets are added to the edge, so -1 on the right and top edges lies one unit inside the
        // view.
        var corner = Aligned(new Alignment { hAlign = Alignment.hAlignment.right, vAlign = Alignment.vAlignment.top, xOffset = -1, yOffset = -1 });
        // In relative mode 0.5 is half of the half view, not half a unit. At 1280x720 the right
        // edge is 1 + 8.889 = 9.889, so x becomes (1 + 9.889) / 2, about 5.444.
        var share = Aligned(new Alignment { hAlign = Alignment.hAlignment.center, vAlign = Alignment.vAlignment.center, relative = true, xOffset = 0.5f });
        // With awakeApply off the object keeps its starting place when the component is added and
        // moves to the corner only in the first frame.
        var left = Aligned(new Alignment { hAlign = Alignment.hAlignment.left, vAlign = Alignment.vAlignment.bottom, awakeApply = false });
        Assert.Equal(new Vector3(max.X - 1, max.Y - 1, 4), corner.Position);
        Assert.Equal(new Vector3((1 + max.X) / 2, 2, 4), share.Position);
        Assert.Equal(new Vector3(0, 5, 4), left.Position);

        game.Step();
        Assert.Equal(new Vector3(min.X, min.Y, 4), left.Position);
    }

    [GameFact]
    public void Turning_a_place_into_shares_reproduces_it_in_relative_mode()
    {
        using var game = new TestGame().Start();
        Camera("Main Camera", new Vector3(1, 2, -10), size: 5);
        var place = new SceneObject("placed").At(4, -1, 3);
        var alignment = place.Add(new Alignment { awakeApply = false });

        // The offsets become shares of the half view: (4 - 1) / 8.889 is 0.3375 across and (-1 -
        // 2) / 5 is -0.6 upwards. The position is zeroed afterwards, so only these stored shares
        // can bring the place back.
        alignment.GetRelativePosition();
        alignment.relative = true;
        place.Position = Vector3.Zero;
        alignment.SetAlignment();

        Assert.Equal((Alignment.hAlignment.center, Alignment.vAlignment.center), (alignment.hAlign, alignment.vAlign));
        Assert.Equal(4, place.Position.X, 4);
        Assert.Equal(-1, place.Position.Y, 4);
    }

    /// <summary>
    /// The designed aspect is 16:9, about 1.778. At 1280x800 the width is kept in full: 5 * 1.778 /
    /// 1.6 is about 5.556. At 1024x768 and 2340x1080 the divisor lies half way between the screen's
    /// aspect and the designed one, giving about 5.714 and 4.507. The last two shapes leave the
    /// size at 5, yet the corrector is still removed; only the designed shape keeps it.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720, 5, true)]
    [InlineData(1280, 800, 5 * (16f / 9) / 1.6f, false)]
    [InlineData(1024, 768, 5 * (16f / 9) / (1.3333334f + 0.5f * (16f / 9 - 1.3333334f)), false)]
    [InlineData(2340, 1080, 5 * (16f / 9) / (2.1666667f + 0.5f * (16f / 9 - 2.1666667f)), false)]
    [InlineData(1280, 1024, 5, false)]
    [InlineData(720, 1280, 5, false)]
    public void The_cameras_size_is_corrected_once_by_the_entry_that_the_screen_reaches_and_a_designed_screen_keeps_the_corrector(
        int width, int height, float size, bool stays)
    {
        using var game = new TestGame(screenWidth: width, screenHeight: height).Start();
        var camera = new SceneObject("Main Camera").Add(new Camera { OrthographicSize = 5 });
        var corrector = camera.Owner.Add(new SmartAspectRatio());
        game.Step();

        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Equal(stays, !corrector.IsDestroyed && camera.Owner.Get<SmartAspectRatio>() == corrector);
    }

    [GameFact]
    public void The_correction_formula_keeps_the_designed_width_in_full_and_goes_half_way_at_one()
    {
        // The third argument sets the strength. At 2 the size is 5 * 1.778 / 1.5, about 5.926; at
        // 1 the divisor is the mean of both aspects, giving about 5.424; at 0 the size stays 5.
        var designed = 16f / 9;
        Assert.Equal(5 * designed / 1.5f, SmartAspectRatio.SizeForAspect(5, 1.5f, 2, designed), 5);
        Assert.Equal(5 * designed / ((designed + 1.5f) / 2), SmartAspectRatio.SizeForAspect(5, 1.5f, 1, designed), 5);
        Assert.Equal(5, SmartAspectRatio.SizeForAspect(5, 1.5f, 0, designed), 5);
    }

    [GameFact]
    public void An_obsolete_object_reports_itself_and_goes_dark_on_its_first_frame()
    {
        // The one scene supplies the name "menu" that the error text must contain.
        using var game = new TestGame(new AppDefinition { Scenes = { ["menu"] = () => { } } }).Start();
        var old = new SceneObject("OldBanner");
        old.Add(new Qor.Utility.ObsoletedTemplateComponent { comment = "use the new banner" });
        Assert.True(old.Active);

        game.Step();

        Assert.False(old.Active);
        Assert.Contains("Game object OldBanner on scene menu are obsoleted: use the new banner", game.Errors);
    }

    private static readonly FloatTuples Near = new();

    private static Camera Camera(string name, Vector3 position = default, float size = 5) =>
        new SceneObject(name).At(position.X, position.Y, position.Z).Add(new Camera { OrthographicSize = size });

    /// <summary>
    /// The starting place is set before the alignment is added, so an alignment applied at once
    /// overwrites x and y. The z of 4 must survive in either case.
    /// </summary>
    private static SceneObject Aligned(Alignment alignment)
    {
        var owner = new SceneObject("aligned").At(0, 5, 4);
        owner.Add(alignment);
        return owner;
    }

    private sealed class FloatTuples : IEqualityComparer<(float, float, float, float)>, IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Close(x.Item1, y.Item1) && Close(x.Item2, y.Item2) && Close(x.Item3, y.Item3) && Close(x.Item4, y.Item4);

        public bool Equals((float, float) x, (float, float) y) => Close(x.Item1, y.Item1) && Close(x.Item2, y.Item2);

        /// <summary>
        /// Tuples that are equal within the tolerance must not differ in hash, and a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;

        public int GetHashCode((float, float) obj) => 0;

        private static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-3f;
    }
}
