#!/bin/sh
# Writes a picture as players with the three common colour-vision deficiencies see it, a grid of
# four at half size (as shot and protanopia above, deuteranopia and tritanopia below) per input, to check that the HUD and the
# menus say with shapes and words what they say with colour.
#   docs/colour-vision.sh docs/hunt.png [more.png ...]   ->  hunt.colour-vision.png beside each
# Needs ImageMagick's convert. The matrices are Machado, Oliveira and Fernandes (2009) at full severity.
set -eu
protan='0.152286 1.052583 -0.204868  0.114503 0.786281 0.099216  -0.003882 -0.048116 1.051998'
deutan='0.367322 0.860646 -0.227968  0.280085 0.672501 0.047413  -0.011820 0.042940 0.968881'
tritan='1.255528 -0.076749 -0.178779  -0.078411 0.930809 0.147602  0.004733 0.691367 0.303900'
for picture in "$@"; do
    out="${picture%.png}.colour-vision.png"
    convert "$picture" \
        \( -clone 0 -color-matrix "$protan" \) \
        \( -clone 0 -color-matrix "$deutan" \) \
        \( -clone 0 -color-matrix "$tritan" \) \
        -resize 50% \
        \( -clone 0,1 +append \) \( -clone 2,3 +append \) -delete 0-3 -append "$out"
    echo "$out"
done
