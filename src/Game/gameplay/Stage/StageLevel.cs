using System.Globalization;
using Game.Core.Progress;
using Game.Toolkit.Images;

namespace Game.Gameplay.Stage;

/// <summary>The caption with the current stage's number, wrapped over the stage scenes; written at each enabling.</summary>
public class StageLevel : TextBehaviour
{
    protected override void OnEnable() =>
        Set("LEVEL " + GameBehaviour.GetStageNumber(true).ToString(CultureInfo.InvariantCulture));
}
