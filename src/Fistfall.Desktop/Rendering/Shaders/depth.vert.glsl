#version 330

in vec3 vertexPosition;
layout(location = 4) in mat4 instanceModel;

uniform mat4 uLightViewProjection;

void main()
{
    gl_Position = uLightViewProjection * (instanceModel * vec4(vertexPosition, 1.0));
}
