namespace Fistfall.Content;

/// <summary>Marker for the shipped content assembly.</summary>
public static class ContentAssembly
{
}
