namespace Engine.UI;

/// <summary>Keeps every enabled root canvas sized to the screen and its elements laid out.</summary>
internal static class CanvasLayout
{
    public static void UpdateAll()
    {
        var canvases = Canvas.EnabledCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isActiveAndEnabled) c.UpdateLayout();
        }
    }
}
