using SkiaSharp;

namespace Engine.Ui;

/// <summary>Draws an interface tree, parents first. The canvas is in each object's own units, with y down.</summary>
internal static class UiPainter
{
    /// <summary>How far outlines and badges may stick out of their rectangle without being cut off or culled.</summary>
    private const float Overhang = 48;

    public static void DrawContent(SKCanvas canvas, SceneObject node, float alpha)
    {
        alpha *= node.Get<FadeGroup>()?.Alpha ?? 1;
        if (alpha <= 0)
            return;

        if (node.Get<UiRect>() is not { } rect)
        {
            DrawChildren(canvas, node, alpha);
            return;
        }

        var box = ToCanvas(rect.LaidOutRect);
        var reach = SKRect.Inflate(box, Overhang, Overhang);
        var shade = node.Get<Control>()?.ApplyFeedback(canvas, box);
        var outer = shade is null ? default : Shade(canvas, shade, reach);
        try
        {
            if (node.Get<Mask>() is { Enabled: true } mask)
                mask.Clip(canvas, ToCanvas(mask.Window));
            if (!canvas.QuickReject(reach))
                DrawGraphics(canvas, node, box, alpha);
            DrawChildren(canvas, node, alpha);
        }
        finally
        {
            if (shade is not null)
                Brush.SetShade(outer);
        }
    }

    /// <summary>
    /// Gives the shade, after any from above, to each drawing of the subtree, within the reach that a layer would have had; one
    /// with a constant, such as a hovered control's light, takes a layer, since it would add its light to every drawing. The
    /// caller's restore ends the clip and the layer.
    /// </summary>
    /// <returns>The shade from above, to be set again after the subtree.</returns>
    private static (Shade?, SKCanvas?) Shade(SKCanvas canvas, Shade shade, SKRect reach)
    {
        canvas.ClipRect(reach);
        var whole = Brush.ShadeOf(canvas)?.After(shade) ?? shade;
        if (whole.IsLinear)
            return Brush.SetShade(canvas, whole);

        canvas.SaveLayer(reach, whole.Paint);
        return Brush.SetShade(canvas, null);
    }

    private static void DrawChildren(SKCanvas canvas, SceneObject node, float alpha)
    {
        foreach (var child in node)
        {
            if (child.Active && child.Get<UiLayer>() is not { Enabled: true })
                DrawChild(canvas, child, alpha);
        }
    }

    private static void DrawChild(SKCanvas canvas, SceneObject child, float alpha)
    {
        var depth = canvas.Save();
        canvas.Translate(child.LocalPosition.X, -child.LocalPosition.Y);
        if (!child.LocalRotation.IsIdentity)
            canvas.RotateDegrees(-child.LocalAngle);
        canvas.Scale(child.LocalScale.X, child.LocalScale.Y);
        DrawContent(canvas, child, alpha);
        canvas.RestoreToCount(depth);
    }

    private static void DrawGraphics(SKCanvas canvas, SceneObject node, SKRect box, float alpha)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Color.A: > 0 } graphic)
                DrawGraphic(canvas, graphic, box, alpha);
        }
    }

    /// <summary>A graphic that fails is switched off, so that it is logged once and not in every frame.</summary>
    private static void DrawGraphic(SKCanvas canvas, Graphic graphic, SKRect box, float alpha)
    {
        try
        {
            graphic.Draw(canvas, box, graphic.Color.WithAlpha(graphic.Color.A * alpha));
        }
        catch (Exception exception)
        {
            graphic.Enabled = false;
            Log.Exception(exception);
        }
    }

    private static SKRect ToCanvas(Rect rect) => new(rect.X, -rect.Top, rect.Right, -rect.Y);
}
