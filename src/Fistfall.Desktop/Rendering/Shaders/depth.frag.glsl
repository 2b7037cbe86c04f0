#version 330

out vec4 finalColor;

void main()
{
    // Only depth is kept; the colour is never read.
    finalColor = vec4(1.0);
}
