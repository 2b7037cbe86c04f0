#version 330

in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;

uniform mat4 uModel;
uniform mat4 uNormalMatrix;
uniform mat4 uViewProjection;
uniform mat4 uShadowViewProjection;

out vec3 vWorldPosition;
out vec3 vNormal;
out vec2 vTexCoord;
out vec4 vShadowPosition;

void main()
{
    vec4 world = uModel * vec4(vertexPosition, 1.0);
    vWorldPosition = world.xyz;
    vNormal = mat3(uNormalMatrix) * vertexNormal;
    vTexCoord = vertexTexCoord;
    vShadowPosition = uShadowViewProjection * world;
    gl_Position = uViewProjection * world;
}
