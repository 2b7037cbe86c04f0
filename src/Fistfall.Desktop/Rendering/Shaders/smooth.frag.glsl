#version 330

uniform sampler2D texture0;     // the finished scene, bilinear
uniform vec2 uTexel;            // one pixel in texture coordinates

out vec4 finalColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

// A software GL runs both sides of a branch, so every pixel pays for every tap: the neighbourhood is
// read with five unfiltered fetches and the edge with two filtered ones, and nothing is skipped.
void main()
{
    ivec2 p = ivec2(gl_FragCoord.xy);
    vec3 centre = texelFetch(texture0, p, 0).rgb;
    float c = luma(centre);
    float up = luma(texelFetch(texture0, p + ivec2(0, 1), 0).rgb);
    float down = luma(texelFetch(texture0, p + ivec2(0, -1), 0).rgb);
    float left = luma(texelFetch(texture0, p + ivec2(-1, 0), 0).rgb);
    float right = luma(texelFetch(texture0, p + ivec2(1, 0), 0).rgb);
    float lo = min(c, min(min(up, down), min(left, right)));
    float hi = max(c, max(max(up, down), max(left, right)));

    // Blur along the edge, across the gradient's normal: stair steps melt, the edge itself stays put.
    vec2 along = vec2(down - up, right - left);
    // The shorter axis of the direction sets the reach, so near-horizontal edges are blurred far enough
    // to cover their long steps, but never more than three pixels either way.
    float damp = max((up + down + left + right) * 0.03125, 1.0 / 128.0);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damp), vec2(-3.0), vec2(3.0)) * (0.5 * uTexel);
    vec2 uv = (vec2(p) + 0.5) * uTexel;
    vec3 blurred = 0.5 * (texture(texture0, uv - along).rgb + texture(texture0, uv + along).rgb);
    // A blur that strays out of the neighbourhood's range crossed another edge; it then only half counts.
    float b = luma(blurred);
    vec3 smoothed = b < lo || b > hi ? mix(centre, blurred, 0.5) : blurred;

    // Flat or softly shaded surfaces keep their pixel untouched.
    finalColor = vec4(hi - lo < max(0.04, hi * 0.15) ? centre : smoothed, 1.0);
}
