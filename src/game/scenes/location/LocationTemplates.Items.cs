using Custom;

public sealed partial class LocationTemplates
{
    // Collectibles float over the track, where a riding or jumping skater passes through them; a level file may lift them
    // further, into an arc that shows where to jump.
    private const float FloatHeight = 1.2f;
    private const float PassWidth = 0.3f;

    // The start, the checkpoints and the finish are passed at any height: a jump or a spring's throw over an arch counts.
    private const float PassHeight = 24;

    private SlotGroup[] MakeSlotGroups() =>
    [
        Group(SlotType.Start, Gate("Start", SlotType.Start, "items/start/gate")),
        Group(SlotType.Finish, Gate("Finish", SlotType.Finish, "items/finish/gate")),
        Group(SlotType.CheckPoint, Checkpoint()),
        Group(SlotType.Star, Star()),
        Group(SlotType.Trophy, Trophy()),
        Group(SlotType.Spring, Spring()),
        Group(SlotType.Barrier, Barriers()),
        Group(SlotType.Danger, Danger()),
    ];

    private static SlotGroup Group(SlotType kind, params SlotItem[] items) =>
        Template.Create(kind.ToString()).Add(new SlotGroup { GroupName = kind.ToString(), Items = items });

    /// <summary>An item's root: its kind and the area through which the skater takes it.</summary>
    private static T Item<T>(string name, SlotType kind, Vector2 areaCentre, Vector2 areaSize, T item) where T : SlotItem
    {
        var root = Template.Create(name);
        root.Layer = Layers.Items;
        root.Add(new BoxCollider { IsTrigger = true, Offset = areaCentre, Size = areaSize });
        item.Slot_Type = kind;
        return root.Add(item);
    }

    /// <summary>The start or the finish: an arch over the track, taken as the skater rides under its middle.</summary>
    private SlotItem Gate(string name, SlotType kind, string sprite)
    {
        var gate = Item(name, kind, new Vector2(0, PassHeight / 2), new Vector2(PassWidth, PassHeight), new SlotItem { can_rotate = false });
        if (kind == SlotType.Finish)
            gate.ImpactSound = SceneSounds.Clip("Items/Finish");
        Sprite(gate.Owner, sprite, DrawOrder.Items);
        return gate;
    }

    /// <summary>A pole whose flag is raised when the skater passes it, and lowered when the run comes back before it.</summary>
    private SlotItem Checkpoint()
    {
        var checkpoint = Item("CheckPoint", SlotType.CheckPoint, new Vector2(0, PassHeight / 2), new Vector2(PassWidth, PassHeight), new SlotItem { can_rotate = false });
        AnimatedBody(checkpoint, "checkpoint", idle: "Idle", hit: "Hit", afterHit: "AfterHit");
        checkpoint.ImpactSound = SceneSounds.Clip("Items/Checkpoint");
        return checkpoint;
    }

    /// <summary>A star that turns over and bobs while it waits; it sparkles when taken.</summary>
    private SlotItem Star()
    {
        var star = Item("Star", SlotType.Star, new Vector2(0, FloatHeight), new Vector2(0.7f), new SlotItem { ScaleOnHit = true, can_rotate = false, only_on_ground = false });
        var spinner = Part(star.Owner, "Spinner", 0, FloatHeight);
        Sprite(Part(spinner, "Front"), "items/star/front", DrawOrder.Items);
        Sprite(Part(spinner, "Back"), "items/star/back", DrawOrder.Items);
        spinner.Add(new Animator { Controller = StarSpin(), PoseOnlyWithin = PosedBeyondView });
        star.ParticleEffect = Part(star.Owner, "Sparkle", 0, FloatHeight);
        Sprite(star.ParticleEffect, "items/star/sparkle", DrawOrder.Effects);
        star.ParticleEffect.Active = false;
        star.ImpactSound = SceneSounds.Clip("Items/Star");
        return star;
    }

    /// <summary>A cup in a glow that turns and pulses.</summary>
    private SlotItem Trophy()
    {
        var trophy = Item("Trophy", SlotType.Trophy, new Vector2(0, FloatHeight), new Vector2(0.9f), new SlotItem { ScaleOnHit = true, can_rotate = false, only_on_ground = false });
        var glow = Part(trophy.Owner, "Glow", 0, FloatHeight);
        Sprite(glow, "items/trophy/glow", DrawOrder.Items);
        glow.Add(new Animator { Controller = TrophyGlow(), PoseOnlyWithin = PosedBeyondView });
        Sprite(trophy.Owner, "items/trophy/cup", DrawOrder.Items + 1, 0, FloatHeight);
        trophy.ImpactSound = SceneSounds.Clip("Items/Trophy");
        return trophy;
    }

    /// <summary>A spring pad that leans with the slope and squashes when hit; where it throws the skater the level file says.</summary>
    private SlotItemSpring Spring()
    {
        var spring = Item("Spring", SlotType.Spring, new Vector2(0, 0.7f), new Vector2(0.9f, 0.3f), new SlotItemSpring());
        AnimatedBody(spring, "spring", idle: "", hit: "Hit", afterHit: "");
        spring.ImpactSound = SceneSounds.Clip("Items/Spring");
        return spring;
    }

    /// <summary>A prickly plant to jump over; it costs nothing, but a skater who rides into it hears the prick.</summary>
    private SlotItem Danger()
    {
        var danger = Item("Danger", SlotType.Danger, new Vector2(0, 0.45f), new Vector2(0.8f, 0.9f), new SlotItem());
        Sprite(danger.Owner, "items/danger/thistle", DrawOrder.Items);
        danger.ImpactSound = SceneSounds.Clip("Items/Bump");
        return danger;
    }
}
