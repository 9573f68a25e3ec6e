@name Effects/Composite
// The line image has twice the screen's size, so one bilinear sample averages four of its pixels and smooths the lines.

@fragment
void main() { fragColor = vec4(texture(_MainTex, vUv).rgb, 1.0); }
