#version 330

in vec3 vColor;

out vec4 finalColor;

void main()
{
    finalColor = vec4(vColor, 1.0);
}
