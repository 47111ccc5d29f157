using System.Reflection;
using System.Text;
using Engine.Core;

namespace Vantorel.Standard.Data;

/// <summary>
/// The text files packed into the studio library under "Data/" (the player-name lists among them), registered
/// with the engine's resources under the same names, so <see cref="DataManager.GetStringFromLocalText"/> finds them.
/// </summary>
public static class PackagedTexts
{
    public static void Register()
    {
        var assembly = typeof(PackagedTexts).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(DataManager.LocalTextFolder, StringComparison.Ordinal)) continue;
            Resources.Register(name, () => new TextAsset(Read(assembly, name)));
        }
    }

    private static string Read(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
