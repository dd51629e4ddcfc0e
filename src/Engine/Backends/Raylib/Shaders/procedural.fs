#version 330
// Procedural UI images: the shape's signed distance in screen pixels, so an edge is as sharp as its
// fall-off at any size and scale. Drawn over a quad a margin larger than the shape's rectangle.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform vec2 uSize;          // the shape's rectangle
uniform vec2 uQuad;          // the quad drawn, centred on it
uniform int uKind;           // 1 circle, 2 triangle, 3 rectangle, 4 pentagon, 5 hexagon, 6 star
uniform float uStroke;
uniform float uFalloff;
uniform float uOutline;
uniform vec4 uOutlineColor;
uniform float uRotation;     // radians, counter-clockwise
uniform float uRadius;
uniform vec4 uCorners;       // clockwise from the top left (triangle: apex, bottom right, bottom left)
uniform vec4 uTip;           // size.xy, radius.xy
uniform vec4 uStar;          // sides, inset, offset.xy
uniform int uGradient;
uniform vec4 uGradientStart;
uniform vec4 uGradientEnd;
uniform float uGradientRotation;
uniform float uFill;         // pixels shown from the rectangle's left edge

out vec4 finalColor;

float sdPolygon(vec2 p, vec2 v[6], int n)
{
    float d = dot(p - v[0], p - v[0]);
    float s = 1.0;
    for (int i = 0, j = n - 1; i < n; j = i, i++)
    {
        vec2 e = v[j] - v[i];
        vec2 w = p - v[i];
        vec2 b = w - e * clamp(dot(w, e) / dot(e, e), 0.0, 1.0);
        d = min(d, dot(b, b));
        bvec3 c = bvec3(p.y >= v[i].y, p.y < v[j].y, e.x * w.y > e.y * w.x);
        if (all(c) || all(not(c))) s *= -1.0;
    }
    return s * sqrt(d);
}

// Rounds the corners with the radius of the corner nearest p: the polygon is pulled in by that
// radius along each corner's bisector and the distance grown back by it.
float sdRoundedPolygon(vec2 p, vec2 v[6], float r[6], int n, float limit)
{
    float nearest = 1e20;
    float radius = 0.0;
    for (int i = 0; i < n; i++)
    {
        float dd = dot(p - v[i], p - v[i]);
        if (dd < nearest) { nearest = dd; radius = r[i]; }
    }
    radius = clamp(radius, 0.0, limit);
    vec2 w[6];
    for (int i = 0; i < n; i++)
    {
        vec2 e1 = normalize(v[(i + n - 1) % n] - v[i]);
        vec2 e2 = normalize(v[(i + 1) % n] - v[i]);
        vec2 sum = e1 + e2;
        vec2 inward;
        float sine;
        if (length(sum) < 1e-3)
        {
            // A straight corner: move in along the edge's normal.
            inward = vec2(-e1.y, e1.x);
            if (dot(inward, -v[i]) < 0.0) inward = -inward;
            sine = 1.0;
        }
        else
        {
            inward = normalize(sum);
            sine = sqrt(max((1.0 - dot(e1, e2)) * 0.5, 1e-4));
        }
        w[i] = v[i] + inward * radius / sine;
    }
    return sdPolygon(p, w, n) - radius;
}

float sdRoundBox(vec2 p, vec2 b, vec4 corners)
{
    // Corners arrive as top left, top right, bottom right, bottom left.
    vec2 side = p.x > 0.0 ? corners.yz : corners.xw;
    float r = p.y > 0.0 ? side.x : side.y;
    r = clamp(r, 0.0, min(b.x, b.y));
    vec2 q = abs(p) - b + r;
    return min(max(q.x, q.y), 0.0) + length(max(q, 0.0)) - r;
}

float sdStar(vec2 p, float r, float n, float m)
{
    float an = 3.141593 / n;
    float en = 3.141593 / m;
    vec2 acs = vec2(cos(an), sin(an));
    vec2 ecs = vec2(cos(en), sin(en));
    float bn = mod(atan(p.x, p.y), 2.0 * an) - an;
    p = length(p) * vec2(cos(bn), abs(sin(bn)));
    p -= r * acs;
    p += ecs * clamp(-dot(p, ecs), 0.0, r * acs.y / ecs.y);
    return length(p) * sign(p.x);
}

float shapeDistance(vec2 p, vec2 h)
{
    float shortest = min(h.x, h.y);
    vec2 v[6];
    float r[6];
    if (uKind == 1) return length(p) - min(uRadius, shortest);
    if (uKind == 3) return sdRoundBox(p, h, uCorners);
    if (uKind == 2)
    {
        v[0] = vec2(0.0, h.y); v[1] = vec2(h.x, -h.y); v[2] = vec2(-h.x, -h.y);
        r[0] = uCorners.x; r[1] = uCorners.y; r[2] = uCorners.z;
        return sdRoundedPolygon(p, v, r, 3, shortest * 0.6);
    }
    if (uKind == 4)
    {
        float shoulder = h.y - clamp(uTip.x, 0.0, 2.0 * h.y);
        v[0] = vec2(-h.x, shoulder); v[1] = vec2(0.0, h.y); v[2] = vec2(h.x, shoulder);
        v[3] = vec2(h.x, -h.y); v[4] = vec2(-h.x, -h.y);
        r[0] = uCorners.x; r[1] = uTip.z; r[2] = uCorners.y; r[3] = uCorners.z; r[4] = uCorners.w;
        return sdRoundedPolygon(p, v, r, 5, shortest);
    }
    if (uKind == 5)
    {
        float left = -h.x + clamp(uTip.x, 0.0, h.x);
        float right = h.x - clamp(uTip.y, 0.0, h.x);
        v[0] = vec2(-h.x, 0.0); v[1] = vec2(left, h.y); v[2] = vec2(right, h.y);
        v[3] = vec2(h.x, 0.0); v[4] = vec2(right, -h.y); v[5] = vec2(left, -h.y);
        r[0] = uTip.z; r[1] = uCorners.x; r[2] = uCorners.y; r[3] = uTip.w; r[4] = uCorners.z; r[5] = uCorners.w;
        return sdRoundedPolygon(p, v, r, 6, shortest);
    }
    float sides = max(uStar.x, 2.0);
    float corner = clamp(uCorners.x, 0.0, shortest * 0.5);
    // m = 2 runs each edge straight across between two tips (the regular polygon); m = sides runs
    // it through the centre (needles), so the inset pulls the notches in from the one to the other.
    float m = clamp(mix(2.0, sides, clamp(uStar.y, 0.0, 1.0)), 2.0, sides);
    return sdStar(p - uStar.zw, shortest - corner, sides, m) - corner;
}

void main()
{
    vec2 h = uSize * 0.5;
    // Texture v runs up the quad, so p is y-up like the engine's screen.
    vec2 p = (fragTexCoord - 0.5) * uQuad;
    float c = cos(uRotation), s = sin(uRotation);
    vec2 q = vec2(c * p.x + s * p.y, -s * p.x + c * p.y);
    float d = shapeDistance(q, h);
    if (uStroke > 0.0) d = abs(d + uStroke * 0.5) - uStroke * 0.5;

    float width = max(uFalloff, 1.0);
    float inside = clamp(0.5 - d / width, 0.0, 1.0);
    vec4 fill = fragColor;
    if (uGradient != 0)
    {
        vec2 dir = vec2(cos(uGradientRotation), sin(uGradientRotation));
        float reach = max(abs(h.x * dir.x) + abs(h.y * dir.y), 1e-3);
        fill *= mix(uGradientStart, uGradientEnd, clamp(dot(p, dir) / reach * 0.5 + 0.5, 0.0, 1.0));
    }
    float fillAlpha = fill.a * inside;
    float ringAlpha = 0.0;
    if (uOutline > 0.0) ringAlpha = uOutlineColor.a * clamp(0.5 - (d - uOutline) / width, 0.0, 1.0) * (1.0 - inside);
    float shown = clamp(uFill - (p.x + h.x) + 0.5, 0.0, 1.0);
    float alpha = (fillAlpha + ringAlpha) * shown;
    if (alpha <= 0.0) discard;
    vec3 rgb = (fill.rgb * fillAlpha + uOutlineColor.rgb * ringAlpha) / max(fillAlpha + ringAlpha, 1e-5);
    finalColor = vec4(rgb, alpha);
}
