#version 330
#extension GL_ARB_derivative_control : enable

uniform sampler2D texture0;     // the finished scene, read pixel by pixel

out vec4 finalColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

// A software GL runs both sides of a branch and pays most for texture reads, so every pixel makes the
// same plain reads: its cross of neighbours to find an edge, and four pixels along that edge.
void main()
{
    ivec2 last = textureSize(texture0, 0) - 1;
    ivec2 p = ivec2(gl_FragCoord.xy);
    vec3 centre = texelFetch(texture0, p, 0).rgb;
    float c = luma(centre);
#ifdef GL_ARB_derivative_control
    // Pixels are shaded in 2×2 quads, and a fine derivative is the difference to the quad's other pixel
    // in that row or column: half the cross comes free, and only the two neighbours outside it are read.
    bvec2 odd = bvec2((p.x & 1) != 0, (p.y & 1) != 0);
    float inX = odd.x ? c - dFdxFine(c) : c + dFdxFine(c);
    float inY = odd.y ? c - dFdyFine(c) : c + dFdyFine(c);
    float outX = luma(texelFetch(texture0, clamp(p + ivec2(odd.x ? 1 : -1, 0), ivec2(0), last), 0).rgb);
    float outY = luma(texelFetch(texture0, clamp(p + ivec2(0, odd.y ? 1 : -1), ivec2(0), last), 0).rgb);
    float left = odd.x ? inX : outX;
    float right = odd.x ? outX : inX;
    float down = odd.y ? inY : outY;
    float up = odd.y ? outY : inY;
#else
    float up = luma(texelFetch(texture0, min(p + ivec2(0, 1), last), 0).rgb);
    float down = luma(texelFetch(texture0, max(p - ivec2(0, 1), ivec2(0)), 0).rgb);
    float left = luma(texelFetch(texture0, max(p - ivec2(1, 0), ivec2(0)), 0).rgb);
    float right = luma(texelFetch(texture0, min(p + ivec2(1, 0), last), 0).rgb);
#endif
    float lo = min(c, min(min(up, down), min(left, right)));
    float hi = max(c, max(max(up, down), max(left, right)));

    // Along the edge, across the gradient's normal: two pixels each way, one and two steps out, so the
    // blend ramps over the length of a stair step. Whole steps only, and rounded from the unit direction,
    // so that a near-horizontal edge is read along its own row and never from across the edge.
    vec2 along = vec2(down - up, right - left);
    along *= inversesqrt(max(dot(along, along), 1e-10));
    ivec2 near = ivec2(round(along * 1.2));
    ivec2 far = ivec2(round(along * 2.4));
    vec3 blurred = 0.25 * (texelFetch(texture0, clamp(p + far, ivec2(0), last), 0).rgb
                         + texelFetch(texture0, clamp(p - far, ivec2(0), last), 0).rgb
                         + texelFetch(texture0, clamp(p + near, ivec2(0), last), 0).rgb
                         + texelFetch(texture0, clamp(p - near, ivec2(0), last), 0).rgb);
    // A blur that strays out of the neighbourhood's range crossed another edge; it then only half counts.
    float l = luma(blurred);
    vec3 smoothed = l < lo || l > hi ? mix(centre, blurred, 0.5) : blurred;

    // Flat or softly shaded surfaces keep their pixel untouched.
    finalColor = vec4(hi - lo < max(0.04, hi * 0.15) ? centre : smoothed, 1.0);
}
