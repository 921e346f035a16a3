// A rice field. A vertex's alpha is its field's ripeness: seedlings standing in water, then a green carpet, then gold.
// Its colour shades the field, and its u and v are the metres from the field's west and south dykes.
#include "surface.glsl"

#ifdef VERTEX
void main() { emit(meshVertex()); }
#else
uniform sampler2D _Detail;
uniform float _PadiR;
uniform float _TavikWet;
uniform vec2 _FieldSize;
uniform vec2 _PaintedDykes; // how far the modelled ones reach, and how high they stand

const vec3 Mud = vec3(0.36, 0.35, 0.22);
const vec3 Young = vec3(0.55, 0.72, 0.25);
const vec3 Grown = vec3(0.38, 0.60, 0.22);
const vec3 Ripe = vec3(0.78, 0.72, 0.32);
const vec3 Dyke = vec3(0.34, 0.40, 0.17);
const float RowSpacing = 0.4;
// The side of a dyke that lies on a field, as wide as where the modelled one meets the water.
const float DykeWidth = 0.45;
// Open water between a dyke and the first row, along the south dykes only: seen along its length, as from the road
// across the terraces, it glints, but seen end on beside a west dyke it would be a bar as bright as the sky.
const float Margin = 0.35;
// However far and low the view, the fields show through their dykes this much.
const float MostDyke = 0.6;
// The fields' shades lie from 0.8 to 1 of white; this brings their mean back to the plain field.
const float ShadeGain = 1.25;

// How much of a pixel a strip of the field covers, between two distances from its dykes.
vec2 stripCover(vec2 fromDykes, vec2 pixel, vec2 nearEdge, vec2 farEdge) {
    return clamp((min(fromDykes + 0.5 * pixel, farEdge) - max(fromDykes - 0.5 * pixel, nearEdge)) / pixel, 0.0, 1.0);
}

void main() {
    Surface s = materialSurface();
    vec3 toEye = eye - s.position;
    float range = length(toEye);
    toEye /= range;
    vec3 fine = texture(_Detail, s.position.xz / 5.5).rgb;
    float wind = texture(_Detail, s.position.xz / 60.0 + time * vec2(0.012, 0.005)).b;
    // Broad enough to stay in a small picture: no field was planted or has grown quite evenly.
    float patches = texture(_Detail, s.position.xz / 23.0).b - 0.5;
    float ripeness = saturate(tint.a + 0.16 * patches);

    vec3 rice = mix(mix(Young, Grown, smoothstep(0.3, 0.62, ripeness)), Ripe, smoothstep(0.62, 0.9, ripeness));
    rice *= 0.58 + 0.5 * fine.r + 0.4 * wind + 0.3 * patches;

    // Clumps in rows that run east and west, which blur into their mean before they get small enough to shimmer. Seen
    // along the rows a pixel can be longer than a clump and still narrower than a row: there the clumps of a row merge
    // into one line, so the rows stay in sight far further, and on a coarse screen too. Even up close a clump is longer
    // along its row than across, so that a grown field reads as rows and not as a grid.
    vec2 cell = s.position.xz / RowSpacing;
    vec2 footprint = fwidth(cell);
    float alongRow = saturate(1.6 * footprint.x - 0.25);
    float fromClump = length((fract(cell) - 0.5) * vec2(0.6 * (1.0 - alongRow), 1.0)) + 0.5 * (0.45 - fine.r);
    float blur = saturate(1.6 * footprint.y - 0.25);
    // Where the cards stand, painted clumps would only lie between them.
    float amongCards = saturate(3.0 - 3.0 * range / max(_PadiR, 0.01));
    blur = max(blur, amongCards);
    float radius = 0.11 + 1.05 * ripeness * (1.0 - 0.35 * amongCards);
    float edge = 0.08 + 0.5 * footprint.y;
    float meanCover = mix(saturate(5.6 * radius * radius), saturate(2.0 * radius), alongRow);
    float cover = mix(1.0 - smoothstep(radius - edge, radius + edge, fromClump), meanCover, blur);
    rice *= mix(1.18 - 0.55 * fromClump, 0.97, blur);

    // Planted a strip of six rows at a time, and each strip a little apart from the next, which still reads as rows
    // where the rows themselves have blurred away.
    float strip = sin(cell.y * (6.2832 / 6.0) + 2.0 * patches);
    rice *= 1.0 + 0.09 * strip * (1.0 - saturate(footprint.y / 4.0 - 0.25));

    // Among the cards this is the shaded ground between the stalks.
    rice *= 1.0 - 0.3 * amongCards;

    // Far off, each field paints the dyke along its west and south edges, which lies under the modelled one where
    // there is one, and the strip of water beside it. Near by they are left out: there the modelled dykes and the
    // cards say it all, and a field that runs on under a bank has no dyke. A dyke stays a pixel wide at least, so
    // that it outlines its field for as long as the field is a few pixels across; past that the outlines would crowd
    // into a haze, and so they fade to the share of the field that they truly take.
    float distant = smoothstep(0.3 * _PaintedDykes.x, 0.6 * _PaintedDykes.x, range);
    vec2 fromDykes = surfaceUv();
    vec2 pixel = max(fwidth(fromDykes), vec2(1e-4));
    vec2 dykeWidth = max(vec2(DykeWidth), pixel);
    vec2 legible = smoothstep(2.0, 5.0, _FieldSize / pixel);
    // Seen from low down, a dyke hides more of the field behind it than it covers, and so from where it is only
    // painted it takes that share, and the far terraces stay banded like the nearer ones.
    vec2 ridge = _PaintedDykes.y * abs(toEye.xz) / max(toEye.y, 0.01);
    vec2 apparent = DykeWidth + ridge * smoothstep(_PaintedDykes.x, 1.25 * _PaintedDykes.x, range);
    vec2 meanDyke = min(apparent / _FieldSize, vec2(MostDyke));
    vec2 onDyke = mix(meanDyke, stripCover(fromDykes, pixel, vec2(0.0), dykeWidth), legible);
    float inWater = mix(
        Margin / _FieldSize.y,
        stripCover(fromDykes, pixel, dykeWidth, dykeWidth + Margin).y,
        legible.y
    );
    float dyke = distant * max(onDyke.x, onDyke.y);
    cover *= 1.0 - distant * inWater;

    vec3 field = mix(Mud * (0.75 + 0.5 * fine.b), rice, cover);
    field = mix(field, Dyke * (0.8 + 0.4 * fine.r), dyke);
    s.albedo = toLinear(field) * tint.rgb * ShadeGain * (1.0 - 0.15 * _TavikWet);
    s.alpha = 1.0;
    float grazing = 1.0 - saturate(toEye.y);
    vec3 mirrored = vec3(-toEye.x, toEye.y + 0.1 + 0.06 * (fine.b - 0.5), -toEye.z);
    float sheen = (1.0 - cover) * (1.0 - dyke) * (0.2 + 0.7 * grazing * grazing * grazing);
    s.emission = surroundings(mirrored, 0.92, CoatSpread) * sheen;
    s.albedo *= 1.0 - sheen;
    emit(s);
}
#endif
