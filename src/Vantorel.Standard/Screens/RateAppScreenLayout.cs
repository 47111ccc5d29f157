/*
 * Builds the rating screen's object tree in code and fills the references that RateAppScreen and
 * RateAppBox work with. Build makes the root, the star box and then the mail box, with Panel
 * giving both boxes their background, and returns the screen. No click listeners are added here;
 * the two components attach them in their own Awake from the fields set here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Content;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The look of the rating screen: a dimmer that takes every tap, the star box (head line, five stars, "NOT NOW"
/// and "SUBMIT") and the feedback offer ("YES" and "NO"). Built switched off.
/// </summary>
public static class RateAppScreenLayout
{
    /// <summary>
    /// RateAppScreen compares the submitted count with its StoreRating of 4, so a row of fewer than
    /// four stars could never lead to the store page.
    /// </summary>
    public const int StarCount = 5;
    public static readonly Vector2 StarSize = new(150f, 150f);
    public const float StarSpacing = 165f;

    public static RateAppScreen Build(Transform parent)
    {
        var root = StandardElements.Stretched(parent, "RateAppScreen");
        // Switched off before the components are added, so their Awake does not run while the
        // buttons and star lists it reads are still empty.
        root.gameObject.SetActive(false);
        root.gameObject.AddComponent<Image>().color = StandardLook.Dim;
        var screen = root.gameObject.AddComponent<RateAppScreen>();

        var box = Panel(root, "RateAppBox", new Vector2(940f, 820f));
        StandardElements.Label(box, "Head", "Enjoying the game?", new Vector2(0f, 280f), new Vector2(860f, 120f), 72, StandardLook.TextDark);
        StandardElements.Label(box, "Body", "Tap a star to rate it", new Vector2(0f, 175f), new Vector2(860f, 90f), 50, StandardLook.TextDark);
        var rateBox = box.gameObject.AddComponent<RateAppBox>();
        for (var i = 0; i < StarCount; i++)
        {
            // Centres the row on x = 0: with five stars the offsets run -330, -165, 0, 165, 330,
            // leaving 15 between stars 150 wide.
            var star = StandardElements.Element(box, $"Star{i + 1}", new Vector2((i - (StarCount - 1) / 2f) * StarSpacing, 20f), StarSize);
            var image = star.gameObject.AddComponent<Image>();
            image.texture = StarTexture.Filled;
            var border = StandardElements.Element(star, "Border", Vector2.Zero, StarSize).gameObject.AddComponent<Image>();
            border.texture = StarTexture.Outline;
            border.color = StandardLook.TextDark;
            // The outline covers the star at the same size, so it is kept out of raycasts to let
            // taps land on the star's own image.
            border.raycastTarget = false;
            var rateStar = star.gameObject.AddComponent<RateStar>();
            rateStar.border = border.gameObject;
            var button = star.gameObject.AddComponent<Button>();
            button.targetGraphic = image;
            // Both lists must keep the same left-to-right order: button i passes i + 1, and the
            // stars with an index below that are rated.
            rateBox.rateStars.Add(rateStar);
            rateBox.rateStarButtons.Add(button);
        }
        rateBox.notNowButton = StandardElements.Button(box, "NotNowButton", "NOT NOW", new Vector2(-220f, -270f), CautionScreenLayout.ButtonSize, StandardLook.NoButton);
        rateBox.submitButton = StandardElements.Button(box, "SubmitButton", "SUBMIT", new Vector2(220f, -270f), CautionScreenLayout.ButtonSize, StandardLook.OkButton);
        // The argument true includes inactive objects, needed because the root is still off.
        rateBox.submitText = rateBox.submitButton.GetComponentInChildren<Text>(true);
        screen.rateAppBox = rateBox;

        var mail = Panel(root, "SendEmailBox", CautionScreenLayout.PanelSize);
        StandardElements.Label(mail, "Head", "Sorry to hear that", new Vector2(0f, 250f), new Vector2(820f, 130f), 72, StandardLook.TextDark);
        StandardElements.Label(mail, "Body", "Would you tell us by mail\nwhat we can do better?", new Vector2(0f, 40f), new Vector2(820f, 260f), 52, StandardLook.TextDark);
        screen.yesButton = StandardElements.Button(mail, "YesButton", "YES", new Vector2(200f, -240f), CautionScreenLayout.ButtonSize, StandardLook.OkButton);
        screen.noButton = StandardElements.Button(mail, "NoButton", "NO", new Vector2(-200f, -240f), CautionScreenLayout.ButtonSize, StandardLook.NoButton);
        mail.gameObject.SetActive(false);
        screen.sendEmailBox = mail.gameObject;
        return screen;
    }

    private static RectTransform Panel(RectTransform parent, string name, Vector2 size)
    {
        var panel = StandardElements.Element(parent, name, Vector2.Zero, size);
        var image = panel.gameObject.AddComponent<Image>();
        image.color = StandardLook.Panel;
        image.cornerRadius = 48f;
        return panel;
    }
}
