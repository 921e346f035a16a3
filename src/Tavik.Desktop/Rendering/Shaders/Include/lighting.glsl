#include "colour.glsl"
#include "shadows.glsl"

// One point of a surface, in world space and linear light.
struct Surface {
    vec3 position;
    vec3 normal;
    vec3 albedo;
    float alpha;
    float metallic;
    float smoothness;
    vec3 emission;
};

uniform samplerCube surroundingsMap;
uniform float fogLimit;

const float BlurriestSurroundings = 5.0;

// Texels of the surroundings' faces (Surroundings.cs draws them 128 wide) to one unit of a direction across a face.
const float SurroundingsTexelsPerUnit = 64.0;

// Of the pixel's own spread of directions, how much a mirror is blurred by: a gloss coat, whose reflection lies faint
// over its colour, by half; chrome, which is nothing but its reflection, by a fifth, so that a thin tube keeps the
// sharp bands of sky, skyline and ground by which it reads as chrome.
const float CoatSpread = 0.5;
const float ChromeSpread = 0.2;

// Where within its pixel chrome reads what it mirrors, in shares of the pixel: four points on a turned grid, which
// smooth a thin line along a tube however the tube lies on the screen.
const int ChromePoints = 4;
const vec2 WithinPixel[ChromePoints] =
    vec2[ChromePoints](vec2(0.125, 0.375), vec2(-0.375, 0.125), vec2(0.375, -0.125), vec2(-0.125, -0.375));

// The sky or the room as a surface of that smoothness mirrors it, read at that many points of the pixel. On a thin
// curved part such as a chrome tube the mirrored direction sweeps across the room within a pixel or two. Read blurred
// to the whole of the pixel's spread, a tube would lose the bands by which it reads as chrome; read sharp at the
// pixel's middle alone, each fine line of the room (a floor's checks, a shelf's edge) would show along the tube as a
// row of dots, hit at one pixel and missed at the next. So chrome reads its mirror sharp at several points of its
// pixel, and blurred only to a share of the spread.
vec3 surroundings(vec3 direction, float smoothness, float share, int points) {
    vec3 across = dFdx(direction), up = dFdy(direction);
    float spread = log2(max(length(abs(across) + abs(up)) * (share * SurroundingsTexelsPerUnit), 1.0));
    float blur = max((1.0 - smoothness) * BlurriestSurroundings, spread);
    vec3 seen = vec3(0.0);
    // The software renderer leaves a loop once none of its pixels goes on: only a mirror pays for its extra reads.
    for (int i = 0; i < points; i++) {
        vec2 within = points > 1 ? WithinPixel[i] : vec2(0.0);
        seen += textureLod(surroundingsMap, direction + across * within.x + up * within.y, blur).rgb;
    }
    return expandHighlights(toLinear(seen / float(points))) * reflectionStrength;
}

vec3 surroundings(vec3 direction, float smoothness, float share) {
    return surroundings(direction, smoothness, share, 1);
}

// Sky from above, ground from below, and on walls the warm light that the sunlit street throws back at them.
vec3 ambientLight(vec3 normal) {
    float bounced = 0.08 * (1.0 - abs(normal.y)) + 0.04 * saturate(-dot(normal.xz, toSun.xz));
    return mix(groundLight, skyLight, normal.y * 0.5 + 0.5) + sunLight * bounced;
}

// Light reaches a little past the edge of a round shape, which keeps it soft.
float facing(vec3 normal, vec3 toLight) { return saturate(dot(normal, toLight) * 0.93 + 0.07); }

float highlight(vec3 normal, vec3 toLight, vec3 toEye, float smoothness) {
    float roughness = max((1.0 - smoothness) * (1.0 - smoothness), 0.05);
    float squared = roughness * roughness;
    vec3 halfway = normalize(toLight + toEye);
    float along = saturate(dot(normal, halfway));
    float across = dot(toLight, halfway);
    float spread = along * along * (squared - 1.0) + 1.00001;
    return squared / (spread * spread * max(0.1, across * across) * (roughness * 4.0 + 2.0));
}

void addLamp(Lamp lamp, bool hasShadow, Surface s, vec3 toEye, inout vec3 diffuse, inout vec3 glints) {
    vec3 offset = s.position - lamp.place.xyz;
    float squared = dot(offset, offset);
    vec3 toLamp = -offset * inversesqrt(squared);
    float reach = saturate(1.0 - squared * lamp.place.w);
    float cone = saturate(lamp.right.w - dot(toLamp, lamp.forward.xyz) * lamp.forward.w);
    float strength = reach * reach * cone * cone * (3.0 - 2.0 * cone) * facing(s.normal, toLamp);
    if (hasShadow)
        strength *= lampVisibility(lamp, offset, s.normal, strength > 0.0);
    vec3 light = lamp.light.rgb * strength;
    diffuse += light;
    glints += light * highlight(s.normal, toLamp, toEye, s.smoothness);
}

const float ClearCoat = 0.09;
const float SatinSheen = 0.5;
const float SkySheen = 3.0;
const float MetalFlop = 3.0;
const float GlossDepth = 0.55;
const float GlossPaintDepth = 0.18;
const float SatinGlow = 1.0;
const float GlossEdge = 0.55;
const float FlakesPerMetre = 700.0;
// What the flakes catch on average; a fleck covers about a fifth of its cell.
const float FlakeMean = 0.2;
const float FlakeGlitter = 2.0;
const float FlakeSkyGlitter = 0.6;
const float FlakeLift = 1.0;
const float ChromeBright = 0.9;
const float ChromeTint = 0.95;
const float ChromeSmoke = 0.55;
// A near-black chrome is smoked glass over a mirror: beside a white one the general smoke above leaves it at well over
// half the light, and it reads as silver. Paints darker than this, by their strongest channel in linear light, smoke
// it further, black down to this share of it; a dark blue or red, and anything lighter, keep their mirror.
const float DarkChromePaint = 0.1;
const float DarkChromeSmoke = 0.4;
// How much of what a coloured chrome mirrors out of doors gives its light whatever its own colour, 0 to 1.
const float ChromeSkyKept = 0.85;
// Out of doors, the light that chrome mirrors unchanged (about the sunlit street's, linear), and how far what is
// brighter or darker is pushed further away from it, as a power.
const float ChromeContrastPivot = 0.35;
const float ChromeContrast = 0.8;
const float SatinDarkSheen = 0.06;
const float SatinBody = 0.4;
const float SatinSheenTint = 0.75;

// Each paint finish has a mark of its own that the general terms leave too faint to read at a glance, above all on
// white, which the sun already takes close to full. The weights pick out one finish each, and leave every other
// material of the world as it was: satin has a trace of metal under a half-smooth coat, metallic paint a lot of
// metal that is not quite alloy or gold, chrome nothing but metal, gloss a plain coat smoother than enamel.
float satinFinish(Surface s) {
    return saturate(s.metallic * 8.0) * saturate((0.5 - s.metallic) * 8.0) * saturate((0.55 - s.smoothness) * 10.0);
}

float metallicPaint(Surface s) { return saturate((s.metallic - 0.82) * 30.0) * saturate((0.92 - s.metallic) * 30.0); }

float chromeFinish(Surface s) { return saturate((s.metallic - 0.97) * 40.0); }

float glossFinish(Surface s) { return (1.0 - saturate(s.metallic * 8.0)) * saturate((s.smoothness - 0.85) * 10.0); }

float cellNoise(vec3 cell) { return fract(sin(dot(cell, vec3(12.9898, 78.233, 37.719))) * 43758.5453); }

// From 0 to 1, how much the flake under a point catches the light: most catch little, a few flare. Each flake is a
// round fleck at a place of its own in its cell, so that close up they read as flakes and not as a grid of squares.
// Flakes smaller than a pixel would only shimmer, so there they fade to their mean.
float flakeGlint(vec3 position) {
    vec3 scaled = position * FlakesPerMetre;
    vec3 cell = floor(scaled);
    float flake = cellNoise(cell);
    vec3 place = vec3(cellNoise(cell + 17.0), cellNoise(cell + 41.0), cellNoise(cell + 73.0));
    float fleck = 1.0 - smoothstep(0.25, 0.4, distance(scaled, cell + 0.2 + 0.6 * place));
    float seen = saturate(1.5 - length(fwidth(position)) * FlakesPerMetre);
    return mix(FlakeMean, mix(FlakeMean * 0.5, flake * flake * flake * flake * 3.0, fleck), seen);
}

// The light that leaves a surface for the eye. Without GLOSSY it has neither highlight nor reflection.
vec3 shade(Surface s) {
    vec3 toEye = normalize(eye - s.position);
    float sunward = facing(s.normal, toSun);
    vec3 sun = sunLight * (sunward * sunVisibility(s.position, s.normal, sunward > 0.0));
    // Light that bounces about in the shade takes on the surface's colour, so shade is rich and never grey; in the sun
    // the cool fill gives way, so that sunlight reads as warm.
    vec3 diffuse = sun + ambientLight(s.normal) * (0.95 + 0.35 * s.albedo) * (1.0 - 0.5 * saturate(sun.g));
    vec3 glints = sun * highlight(s.normal, toSun, toEye, s.smoothness);
    for (int i = 0; i < SHADOWED_LAMPS; i++)
        addLamp(lamps[i], true, s, toEye, diffuse, glints);
    for (int i = SHADOWED_LAMPS; i < LAMPS; i++)
        addLamp(lamps[i], false, s, toEye, diffuse, glints);
#ifdef GLOSSY
    float satin = satinFinish(s);
    float flakes = metallicPaint(s);
    float chrome = chromeFinish(s);
    float gloss = glossFinish(s);
    vec3 reflectance = mix(vec3(0.04), s.albedo, s.metallic);
    // Chrome is a bright mirror that its paint tints, as a coloured chrome is, under the garage's lamps and the sun
    // alike: the tint is nearly the paint's hue at full strength, so a red mirrors the room and the street in red, a
    // blue in blue, where the paint itself would darken it to a dull navy. Any white let through takes the colour of
    // the light, and turns a red copper under the lamps and rose under the sky. A dark paint smokes the mirror but
    // leaves it one.
    float strongest = max(s.albedo.r, max(s.albedo.g, s.albedo.b));
    vec3 hue = s.albedo / max(strongest, 1e-3);
    float smoke = mix(ChromeSmoke, 1.0, sqrt(strongest));
    smoke *= mix(DarkChromeSmoke, 1.0, smoothstep(0.0, DarkChromePaint, strongest));
    vec3 tinted = ChromeBright * mix(vec3(1.0), hue, ChromeTint) * smoke;
    reflectance = mix(reflectance, tinted, chrome);
    float grazing = 1.0 - saturate(dot(s.normal, toEye));
    grazing *= grazing;
    float smooth2 = s.smoothness * s.smoothness;
    // A paint's clear coat mirrors the room face-on too, and only a smooth coat does: gloss shows the room where satin
    // only glows.
    float coated = (1.0 - s.metallic) * smooth2 * smooth2;
    float coat = coated * ClearCoat;
    vec3 mirrored = mix(reflectance + coat, vec3(1.0), grazing * grazing * smooth2 * 0.7);
    // Rough metal scatters light much as paint does; without this share it would read as dull and dark.
    float scattered = 1.0 - s.metallic * (0.55 + 0.4 * smooth2);
    mirrored *= 1.0 - s.metallic * scattered * 0.6;
    // Chrome has no body to scatter light: in the sun its share would lay a flat paint over the mirror.
    scattered *= 1.0 - chrome;
    // Metallic paint and alloy are bright where they face the eye and fall dark towards their edges, the reverse of
    // a clear coat; chrome is all mirror and has no such body, and glazes with a trace of metal keep theirs.
    float flop = saturate((s.metallic - 0.5) * 4.0) * (1.0 - s.metallic) * 4.0 * MetalFlop;
    scattered *= max(mix(1.0, 0.35 + 0.9 * saturate(dot(s.normal, toEye)), flop), 0.1);
    // Under a clear coat the colour is seen through a mirror and reads deeper, which sets off the reflections on it.
    scattered *= 1.0 - GlossDepth * coated;
    // A gloss paint's coat is deeper still than the glazes and enamels of the world, or a white gloss would read as the
    // shaded white of satin.
    scattered *= 1.0 - GlossPaintDepth * gloss;
    // A half-smooth coat keeps back part of the light from the paint under it for its sheen. On a light paint, which
    // the sun and the lamps take close to white either way, that is how satin tells itself from flat paint at a
    // glance: a softer, shaded white under a broad glow, where flat paint is chalk.
    scattered *= 1.0 - SatinBody * satin;
    // Towards its edges a gloss coat shows the mirror more than the colour under it, so even white shows the room.
    float edge = 1.0 - saturate(dot(s.normal, toEye));
    float glaze = GlossEdge * gloss * edge * edge;
    scattered *= 1.0 - glaze;
    mirrored += glaze;
    // The flakes of metallic paint lift its colour face-on and glitter in it where the light falls.
    float glitter = flakes > 0.0 ? flakeGlint(s.position) : 0.0;
    scattered *= 1.0 + FlakeLift * flakes * saturate(dot(s.normal, toEye));
    // A half-smooth coat spreads the lamps into a broad sheen, which is how satin tells itself from flat paint.
    // On a dark paint a sheen as strong as on a light one reads as a grey film, as if the paint were primer: a soft
    // coat over black keeps it black, with a gentle glow where the light falls.
    float tone = mix(SatinDarkSheen, 1.0, sqrt(max(s.albedo.r, max(s.albedo.g, s.albedo.b))));
    // Satin's trace of metal tints its sheen with the paint, as a half-smooth coat over colour glows in that colour;
    // a white sheen would lay a pale film over it and read as faded paint.
    vec3 sheenHue = mix(vec3(1.0), hue, SatinSheenTint * satin);
    vec3 sheen = SatinSheen * s.smoothness * (1.0 - s.smoothness) * (1.0 - s.metallic) * tone * sheenHue;
    float blurShare = mix(CoatSpread, ChromeSpread, chrome);
    vec3 reflection = surroundings(reflect(-toEye, s.normal), s.smoothness, blurShare, chrome > 0.0 ? ChromePoints : 1);
    // Out of doors a coloured chrome shows the sky as bright as it is, in its own colour, over the street: filtered
    // strictly by its tint, a red mirror would turn the blue sky to a dark wine and read as a dim room. So the light
    // of what it mirrors counts, and its colour counts only as far as the tint lets colour through; a white chrome
    // keeps the sky's blue. Under the garage's lamps the room has warm and dark colours of its own, and a red mirror
    // reads by them.
    float coloured = 1.0 - min(hue.r, min(hue.g, hue.b));
    reflection = mix(reflection, vec3(peakOf(reflection)), ChromeSkyKept * chrome * coloured * openAir);
    // From as far as a rider or a photo sees a bike's side, a chrome tube is a few pixels thick and each pixel takes
    // in much of what it mirrors: the bright sky and the dark skyline and street even out into a shaded colour, and
    // the mirror reads as a gloss paint. So out of doors its light is spread apart about the street's: the sky along
    // the top of a tube burns towards white, and the skyline and the shade under the bike turn darker.
    float mirroredPeak = max(peakOf(reflection), 1e-4);
    reflection *= mix(1.0, pow(mirroredPeak / ChromeContrastPivot, ChromeContrast), chrome * openAir);
    // Out of doors there are few lamps to spread, so a satin paint spreads the sky itself: a soft glow on the faces
    // that look up, where gloss shows a sharp sky and flat paint none. Its trace of metal tells it from plain plastic
    // and wood, which keep their look.
    mirrored += sheen * (SkySheen * saturate(s.metallic * 8.0));
    vec3 broad = sun * highlight(s.normal, toSun, toEye, 0.2) * SatinGlow * satin * tone * sheenHue;
    vec3 flare = (glints * FlakeGlitter + reflection * FlakeSkyGlitter) * s.albedo * (flakes * glitter);
    return s.albedo * diffuse * scattered + glints * (reflectance + sheen) + reflection * mirrored + broad + flare +
           s.emission;
#else
    return s.albedo * diffuse + s.emission;
#endif
}

// 0 in clear air, 1 where only fog is seen.
float fogAt(vec3 position) { return clamp((distance(position, eye) - fogStart) * fogDensity, 0.0, fogLimit); }

// What to write for light that leaves a point: fogged and encoded for the display.
vec4 finish(vec3 light, float alpha, vec3 position) {
#if defined(ADDITIVE)
    return vec4(toDisplay(light), alpha * (1.0 - fogAt(position)));
#elif defined(BLENDED)
    return vec4(toDisplay(mix(light, fogColor, fogAt(position))), alpha);
#else
    return vec4(toDisplay(mix(light, fogColor, fogAt(position))), 1.0);
#endif
}

vec4 finish(Surface s) {
#ifdef UNLIT
    return finish(s.albedo + s.emission, s.alpha, s.position);
#else
    return finish(compressHighlights(shade(s)), s.alpha, s.position);
#endif
}
