/*
 * Checks that copying a template redirects references, alone or in a list, to the copy's own
 * objects when they point inside the copied tree, and leaves other references and the template
 * itself as they were.
 */
namespace Tumbolino.Engine.Tests;

public class TemplateCopyTests
{
    [GameFact]
    public void Each_copy_points_at_its_own_parts_and_keeps_what_lies_outside_its_tree()
    {
        using var game = new TestGame().Start();
        var other = Template.Create("Other");
        var otherPart = new SceneObject("Part", other);
        // Other is copied before Pair, so a leftover record of this copy would show as Outside
        // pointing at the copied Part.
        _ = Template.Copy(other);

        var template = Template.Create("Pair");
        var wheel = new SceneObject("Wheel", template);
        var link = template.Add(new Link { Near = wheel, Outside = otherPart, Both = [wheel, otherPart] });

        var (first, second) = (Template.Copy(link), Template.Copy(link));
        foreach (var copy in (Link[])[first, second])
        {
            Assert.Same(copy.Owner.Children[0], copy.Near);
            Assert.Same(otherPart, copy.Outside);
            Assert.Equal([copy.Near!, otherPart], copy.Both);
        }
        Assert.NotSame(first.Near, second.Near);
        Assert.Same(wheel, link.Near);
    }

    private sealed class Link : Component
    {
        public SceneObject? Near;
        public SceneObject? Outside;
        public List<SceneObject> Both = [];
    }
}
