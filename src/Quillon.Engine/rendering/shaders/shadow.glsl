@fragment
void main()
{
#if defined(CUTOUT) && defined(TEXTURED)
    if (vColor.a * texture(_MainTex, vUv).a < 0.5) discard;
#endif
}
