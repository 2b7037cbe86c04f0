using Fistfall.Desktop.Rendering;

namespace Fistfall.Desktop.Tests.Rendering;

public class ShaderDefineTests
{
    [Theory]
    // GLSL needs the version line first, so a define goes right after it.
    [InlineData("#version 330\nvoid main() {}\n", "#define TEXTURED\n", "#version 330\n#define TEXTURED\nvoid main() {}\n")]
    [InlineData("#version 330", "#define TEXTURED\n", "#version 330\n#define TEXTURED\n")]
    [InlineData("#version 330\nvoid main() {}\n", "", "#version 330\nvoid main() {}\n")]
    public void TheDefineFollowsTheVersionLine(string source, string define, string expected) =>
        Assert.Equal(expected, LitShader.WithDefine(source, define));
}
