/*
 * Registers builder functions for small ready-made objects with the engine's resources, each under
 * its own path. Register hands over the builders rather than finished objects; short ones are
 * written inline, while the camera rig and the page dots have methods of their own. Both label
 * templates share LabelHolder, which returns the inner text, so their builders must climb to its
 * parent to return the whole template.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vantorel.Standard.Animation;
using Vantorel.Standard.Cameras;
using Vantorel.Standard.Content;
using Vantorel.Standard.Layout;
using Vantorel.Standard.Widgets;

namespace Vantorel.Standard.Templates;

/// <summary>
/// Ready-made objects of the studio's motion, camera, widget and layout components, for a game to copy:
/// a chasing camera rig, a billboard, page dots, an underlined label, a spinner and a blinking label, a panel
/// laid out per screen class and a grid whose cells shift per column.
/// </summary>
public static class MotionTemplates
{
    public const string ChasingCameraPath = "Vantorel/ChasingCamera";
    public const string BillboardPath = "Vantorel/Billboard";
    public const string PageDotsPath = "Vantorel/PageDots";
    public const string UnderlinedLabelPath = "Vantorel/UnderlinedLabel";
    public const string SpinnerPath = "Vantorel/Spinner";
    public const string BlinkingLabelPath = "Vantorel/BlinkingLabel";
    public const string ResolutionPanelPath = "Vantorel/ResolutionPanel";
    public const string ShiftedGridPath = "Vantorel/ShiftedGrid";

    public static void Register()
    {
        Resources.Register(ChasingCameraPath, BuildChasingCamera);
        Resources.Register(BillboardPath, static () => new GameObject("Billboard", typeof(Billboard)));
        Resources.Register(PageDotsPath, BuildPageDots);
        Resources.Register(UnderlinedLabelPath, static () =>
        {
            var label = LabelHolder("UnderlinedLabel");
            // The underline goes on the text object itself, unlike the blink below, which goes on
            // the holder.
            label.gameObject.AddComponent<Underline>().UnderlineColor = StandardLook.TextLight;
            // Returning the label's own object would hand out a child and leave its holder behind.
            return label.transform.parent!.gameObject;
        });
        Resources.Register(SpinnerPath, static () =>
        {
            var spinner = new GameObject("Spinner");
            var spin = spinner.AddComponent<SimpleRotateAnimation>();
            // Only z is set, so the spinner turns in the plane of the screen.
            spin.RotateSpeeds = new Vector3(0f, 0f, 90f);
            spin.AnimateOnEnable = true;
            return spinner;
        });
        Resources.Register(BlinkingLabelPath, static () =>
        {
            var label = LabelHolder("BlinkingLabel");
            // Placed on the holder, which is also the root, so blink.gameObject below is the whole
            // template.
            var blink = label.transform.parent!.gameObject.AddComponent<UIBlinkAnimation>();
            blink.animTime = 0.5f;
            blink.intervalTime = 0.5f;
            blink.animateOnEnable = true;
            return blink.gameObject;
        });
        Resources.Register(ResolutionPanelPath, static () =>
        {
            // Only a starting size of 900 by 600; the panel is empty and a game adds its content
            // to the copy.
            var panel = StandardElements.Element(null, "ResolutionPanel", Vector2.Zero, new Vector2(900f, 600f)).gameObject;
            panel.AddComponent<ResolutionResolver>();
            return panel;
        });
        Resources.Register(ShiftedGridPath, static () =>
        {
            var grid = StandardElements.Element(null, "ShiftedGrid", Vector2.Zero, new Vector2(900f, 900f)).gameObject;
            var layout = grid.AddComponent<GridLayoutGroup>();
            layout.constraint = GridConstraint.FixedColumnCount;
            layout.constraintCount = 3;
            // One entry per column, so the list must keep the same length as constraintCount:
            // columns 0 and 2 get 0 and the middle one gets 60.
            grid.AddComponent<GridCellPositioner>().additionalHeight.AddRange([0f, 60f, 0f]);
            return grid;
        });
    }

    // A label in a holder of its own size; the holder is the template's root.
    private static Text LabelHolder(string name)
    {
        // Holder and label share this size and the label sits at offset zero, so it fills its
        // holder. The text is empty until a game sets it on the copy.
        var size = new Vector2(600f, 120f);
        return StandardElements.Label(StandardElements.Element(null, name, Vector2.Zero, size), "Label", "", Vector2.Zero, size, 64,
            StandardLook.TextLight);
    }

    // The unit follows its target, its first child (the pivot) turns the view, the pivot's child holds the camera.
    private static GameObject BuildChasingCamera()
    {
        var unit = new GameObject("ChasingCamera");
        var pivot = new GameObject("Pivot").transform;
        // Passing false keeps the local transform, so pivot and camera both start at the rig's
        // origin with no offset.
        pivot.SetParent(unit.transform, false);
        var holder = new GameObject("Camera");
        holder.transform.SetParent(pivot, false);
        holder.AddComponent<Camera>();
        // Added after the pivot and camera are in place, so the hierarchy it works on is complete
        // from the start.
        unit.AddComponent<ChasingCameraUnit>();
        return unit;
    }

    /// <summary>
    /// Builds a row holding a single switched-off dot, which ListIndicator receives as its
    /// indicator object.
    /// </summary>
    private static GameObject BuildPageDots()
    {
        var row = StandardElements.Element(null, "PageDots", Vector2.Zero, new Vector2(400f, 40f));
        var layout = row.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(32f, 32f);
        // Dots of 32 with 24 between them repeat every 56, so seven take 7 × 32 + 6 × 24 = 368 of
        // the row's 400 and an eighth would need 424.
        layout.spacing = new Vector2(24f, 0f);
        var dot = StandardElements.Element(row, "Dot", Vector2.Zero, new Vector2(32f, 32f));
        // A radius of half the 32 side rounds the square into a circle; change both together.
        dot.gameObject.AddComponent<Image>().cornerRadius = 16f;
        // Switched off so the pattern dot does not itself show up as a page.
        dot.gameObject.SetActive(false);
        row.gameObject.AddComponent<ListIndicator>().IndicatorObject = dot.gameObject;
        return row.gameObject;
    }
}
