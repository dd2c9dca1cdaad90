namespace Tulvo.Game.Progression;

/// <summary>
/// What the level map will show once it is drawn from the store, before anything has drawn it: each group as
/// the drawing pass leaves it, group 1 first, a group's flag handed on by the group before it.
/// </summary>
public static class LevelMapPlan
{
    public static IReadOnlyList<GroupLook> Drawn(IReadOnlyList<ScenarioSelectionCreator> groups)
    {
        var handed = new Dictionary<ScenarioSelectionCreator, int>();
        var looks = new List<GroupLook>();
        foreach (var group in groups)
        {
            var flag = handed.TryGetValue(group, out var given) ? given : group.unLocked;
            var look = group.StoredLook(flagOpen: flag == 1);
            looks.Add(look);
            if (group.nextLevelToUnlock is { } next) handed[next] = next.FlagAfter(look);
        }
        return looks;
    }
}
