using Engine.Rendering;
using Engine.UI;
using Game.Core.Behaviours;

namespace Game.Screens.Rewards.Chest;

/// <summary>A key of the chest screen's row: available until spent, then shown red.</summary>
public class ChestRewardKey : TransformBehaviour
{
    public bool bAvailable = true;

    public bool Is() => bAvailable;

    public void Consume()
    {
        bAvailable = false;
        var image = GetComponent<Image>();
        if (image is not null) image.color = new Color(1f, 0f, 0f, 1f);
    }
}
