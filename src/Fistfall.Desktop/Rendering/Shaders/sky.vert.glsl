#version 330

// A grid over the whole picture, in normalised device coordinates. The sky changes slowly across the
// screen, so its colour is worked out at the grid's corners and blended between them: a software GL then
// pays for the trigonometry a few thousand times a frame instead of once per pixel.
in vec3 vertexPosition;

uniform vec3 uCameraRight;
uniform vec3 uCameraUp;
uniform vec3 uCameraForward;
uniform vec2 uTanHalfFov;       // horizontal, vertical

uniform vec3 uTopColor;
uniform vec3 uHorizonColor;
uniform vec3 uBottomColor;
uniform float uRotation;        // radians the clouds are turned by
uniform float uClouds;

out vec3 vColor;

float wisps(float azimuth, float height)
{
    // A few sines at unrelated rates: soft bands that never visibly repeat over a turn.
    float a = sin(azimuth * 3.0 + sin(azimuth * 7.0 + height * 9.0) * 0.8);
    float b = sin(azimuth * 5.0 - height * 14.0 + sin(azimuth * 2.0) * 1.7);
    float c = sin(azimuth * 11.0 + height * 23.0);
    return clamp(0.5 + 0.35 * a + 0.25 * b + 0.12 * c, 0.0, 1.0);
}

void main()
{
    vec2 ndc = vertexPosition.xy;
    vec3 dir = normalize(uCameraForward + uCameraRight * ndc.x * uTanHalfFov.x + uCameraUp * ndc.y * uTanHalfFov.y);
    float h = dir.y;

    vec3 color = h >= 0.0
        ? mix(uHorizonColor, uTopColor, pow(clamp(h, 0.0, 1.0), 0.55))
        : mix(uHorizonColor, uBottomColor, pow(clamp(-h, 0.0, 1.0), 0.45));

    float azimuth = atan(dir.z, dir.x) + uRotation;
    float band = smoothstep(0.02, 0.12, h) * (1.0 - smoothstep(0.22, 0.55, h));
    float cloud = smoothstep(0.55, 0.9, wisps(azimuth, h)) * band * uClouds;
    vColor = mix(color, mix(uHorizonColor, vec3(1.0), 0.7), cloud);

    // On the far plane: drawn after the scene, the sky only shades pixels nothing else covered.
    gl_Position = vec4(ndc, 0.999999, 1.0);
}
