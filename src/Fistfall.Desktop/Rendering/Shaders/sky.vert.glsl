#version 330

in vec3 vertexPosition;

uniform mat4 mvp;

void main()
{
    // Pushed to the far plane: drawn after the scene, the sky only shades pixels nothing else covered.
    vec4 p = mvp * vec4(vertexPosition, 1.0);
    gl_Position = vec4(p.xy, p.w * 0.999999, p.w);
}
