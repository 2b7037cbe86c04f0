#version 330

in vec3 vertexPosition;

uniform mat4 mvp;

void main()
{
    // The fragment shader finds its pixel from gl_FragCoord; the quad only has to cover the picture.
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
