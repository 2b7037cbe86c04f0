namespace Fistfall.Content.Tests.Menus;

/// <summary>
/// The menus share process-wide state with every scene (the input manager's events, the chosen fighter and
/// level, the run's survivors), so their tests run alone, never beside another world.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MenuCollection
{
    public const string Name = "Menus";
}
