using Skidvale.Runtime.Scene;
using Skidvale.Runtime.Ui;

namespace Skidvale.Localisation;

/// <summary>
/// The static texts of one scene. Each text element's object name is its key in the game language table; the
/// language service translates the list whenever the scene loads and whenever the language changes.
/// </summary>
public sealed class LanguageContainer : Component
{
    /// <summary>Key prefix of the game table's rows; <see cref="CollectFrom"/> picks texts by it.</summary>
    public const string KeyPrefix = "Text_";

    public List<Text> textArray = new();

    /// <summary>Adds every text under <paramref name="root"/> (inactive ones too) whose object is named as a key.</summary>
    public void CollectFrom(SceneObject root)
    {
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (text.SceneObject.Name.StartsWith(KeyPrefix, StringComparison.Ordinal) && !textArray.Contains(text))
                textArray.Add(text);
        }
    }
}
