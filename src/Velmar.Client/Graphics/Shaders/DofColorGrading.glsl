#pragma shader "Hidden/Corbelry/DofColorGrading"
#pragma keywords ENABLE_COLOR_GRADING
#include "DepthOfField.glsl"
#include "GradingPasses.glsl"
