using System.Reflection;

namespace Fistfall.Desktop.Rendering;

/// <summary>Our GLSL, shipped inside the program so it cannot go missing beside it.</summary>
public static class ShaderSources
{
    public static string Load(string fileName)
    {
        var name = "Fistfall.Shaders." + fileName;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The shader {fileName} is not built into the program.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
