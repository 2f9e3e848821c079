#pragma shader "Hidden/Corbelry/ColorGrading"
#include "GradingPasses.glsl"
