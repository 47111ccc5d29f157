using Game.Core.Behaviours;
namespace Game.Core.Startup;

/// <summary>The effect service of the application object; it holds nothing and offers nothing yet.</summary>
public class CEffect : FrameworkBehaviour
{
}
