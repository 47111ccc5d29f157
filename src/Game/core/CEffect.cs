namespace Game.Core;

/// <summary>The effect service of the application object; it holds nothing and offers nothing yet.</summary>
public class CEffect : FrameworkBehaviour
{
}
