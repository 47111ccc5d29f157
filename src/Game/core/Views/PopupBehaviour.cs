namespace Game.Core.Views;

/// <summary>A view that always counts as a pop-up; whether it takes a cancel still depends on its close button.</summary>
public class PopupBehaviour : ViewBehaviour
{
    public override bool IsPopup() => true;
}
