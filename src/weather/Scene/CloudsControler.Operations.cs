namespace WeatherPlugin;

public sealed partial class CloudsControler
{
    /// <summary>Puts a cloud just right of the view, or, for −1, spreads all of them over the view and beyond its right edge.</summary>
    public void RepositionCloud(int index)
    {
        if (Cam is null)
            return;
        var camera = Cam.Owner.Position;
        if (index >= 0)
        {
            Place(clouds[index], camera.X + ScreenHalfWidth + margin + Rng.Range(0, offset), camera.Y);
            return;
        }
        foreach (var cloud in clouds)
            Place(cloud, Rng.Range(camera.X - ScreenHalfWidth + margin, camera.X + ScreenHalfWidth + margin + offset), camera.Y);
    }

    /// <summary>Gives a cloud, or every cloud for −1, a new speed to the left.</summary>
    public void SetCloudSpeed(int index)
    {
        for (var i = index < 0 ? 0 : index; i < (index < 0 ? clouds.Count : index + 1); i++)
            clouds[i].Velocity = -Rng.Range(velocity_range.X, velocity_range.Y);
    }

    /// <summary>Tints a cloud with the colour in force and an alpha of its own.</summary>
    public void ColorClouds(int index, float transitionTime)
    {
        var sprite = clouds[index].Sprite;
        var color = CloudsColor.WithAlpha(Rng.Range(alpha_range.X, alpha_range.Y));
        Tweens.Kill(sprite);
        if (transitionTime > 0)
            sprite.TweenColor(color, transitionTime);
        else
            sprite.Color = color;
    }

    /// <summary>Gives a cloud a size from the range in force.</summary>
    public void ScaleClouds(int index, float transitionTime)
    {
        var body = clouds[index].Body;
        var scale = Rng.Range(CloudsScale.X, CloudsScale.Y);
        Tweens.Kill(body);
        if (transitionTime > 0)
            body.TweenScale(scale, transitionTime);
        else
            body.LocalScale = new Vector2(scale);
    }

    /// <summary>
    /// Applies the clouds' colour and size range. A new range re-sizes them even when the colour stays, so that clouds
    /// grow when fair weather turns cloudy; conditions that change neither leave the clouds alone.
    /// </summary>
    public void SetCloudsParams(WeatherConditions cond, float transitionTime)
    {
        var t = TransitionOf(transitionTime, params_transition_time);
        var recolour = cond.clouds_color != CloudsColor;
        var resize = cond.clouds_scale_range != CloudsScale;
        if (!recolour && !resize)
            return;

        (CloudsColor, CloudsScale) = (cond.clouds_color, cond.clouds_scale_range);
        for (var i = 0; i < clouds.Count; i++)
        {
            if (recolour)
                ColorClouds(i, t);
            ScaleClouds(i, t);
        }
    }

    private void Place(Cloud cloud, float x, float cameraY)
    {
        var y = cameraY + Rng.Range(position_range.X, position_range.Y);
        cloud.Body.Position = new Vector3(x, y, cloud.Body.Position.Z);
    }
}
